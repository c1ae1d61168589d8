namespace Kestrum;

// TODO(framework): the service registry. Until it exists there are no services.
public static class Core
{
    public static T? GetService<T>()
        where T : class => null;
}
