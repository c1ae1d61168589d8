namespace Kestrum.FilteredLogger;

/// <summary>A registered output with its rules, deepest category first.</summary>
public sealed class OutputConfiguration(ILoggerOutputConfig config, ILoggerOutput? output)
{
    public ILoggerOutputConfig config = config;
    public ILoggerOutput? output = output;
    public List<CategoryConfig> sortedCategories = [];
}
