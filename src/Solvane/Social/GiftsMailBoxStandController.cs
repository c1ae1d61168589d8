namespace Solvane;

// TODO(social): placeholder
public class GiftsMailBoxStandController : Component;
