namespace Solvane;

// TODO(ui): placeholder
public class GiftSystem : Component;
