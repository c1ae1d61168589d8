namespace Solvane;

// TODO(events): the global event's building and screens
public class GlobalEventTemplate;
