namespace Solvane;

// TODO(iso): placeholder
public class MapConfiguration { public Section Field = new(); public sealed class Section { public List<object> areas = []; } }
