namespace Kestrum;

/// <summary>Starts loading a scene and waits until it is in place.</summary>
public sealed class WaitForSceneLoad(string sceneName) : AsyncOperationYieldInstruction(Scenes.Load(sceneName));
