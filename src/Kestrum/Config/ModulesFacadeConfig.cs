namespace Kestrum.Config;

[Obsolete("ModulesFacadeConfig is obsolete. User ServicesFacadeConfigNode instead.")]
public sealed class ModulesFacadeConfig;
