namespace Kestrum;

public interface IActivityModule : IActivityService;
