namespace Kestrum;

public interface ISceneBehaviourHostModule : ISceneBehaviourHostService;
