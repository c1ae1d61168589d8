namespace Solvane;

// TODO(events): placeholder
public class GlobalEventTask;
