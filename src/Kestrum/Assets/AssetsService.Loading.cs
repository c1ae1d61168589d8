using Kestrum.Utility;
using SkiaSharp;

namespace Kestrum.Assets;

public sealed partial class AssetsService
{
    /// <summary>Loads a file into a request: a bundle over frames on the host, a picture at once.</summary>
    void LoadResourceFromFile(AssetRequest request, string path, TargetDirectory directory)
    {
        request.State = AssetRequestState.Loading;
        var fullPath = FileUtility.GetGlobalPathToFile(path, directory);
        if (directory == TargetDirectory.PersistentDataPath && File.Exists(fullPath))
            TouchTemporary(fullPath);
        switch (request)
        {
            case BundleRequest bundle:
                LoadBundleFromFile(bundle, fullPath);
                break;
            case TextureRequest texture:
                LoadTextureFromFile(texture, path, fullPath);
                break;
            default:
                request.State = AssetRequestState.Idle;
                throw new ArgumentException($"Unsupported AssetRequest type: {request.GetType().FullName}.");
        }
    }

    void LoadBundleFromFile(BundleRequest request, string fullPath)
    {
        var loading = Task.Run(() => AssetBundle.LoadFromFile(fullPath));
        IEnumerator Follow()
        {
            while (!loading.IsCompleted)
            {
                if (global::Core.IsShuttingDown)
                    break;
                yield return null;
            }
            if (global::Core.IsShuttingDown)
            {
                loading.ContinueWith(done => done.Result?.Unload(), TaskScheduler.Default);
                request.Progress = 0;
                request.Bundle = null;
                request.Finish(request.StatusCode == 0);
                yield break;
            }
            request.Progress = 1;
            if (loading.Result is not { } bundle)
            {
                request.Error = "Requested asset bundle cannot be loaded. Make sure it has not been loaded already.";
                request.StatusCode = (int)AssetsRequestStatusCode.ResourceLoadFailed;
                request.Finish(false);
                yield break;
            }
            request.Bundle = bundle;
            request.StatusCode = 0;
            request.Finish(true);
        }
        global::Core.SceneBehaviourHost!.StartRoutine(Follow());
    }

    static void LoadTextureFromFile(TextureRequest request, string path, string fullPath)
    {
        byte[]? bytes = null;
        try
        {
            bytes = File.Exists(fullPath) ? File.ReadAllBytes(fullPath) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        if (bytes is null)
            Log.WarningFormat("Resource \"{0}\" is read as null, please check if file exist.", path);
        var texture = bytes is null ? null : SKImage.FromEncodedData(bytes);
        if (texture is null)
        {
            request.Error = "Requested texture cannot be loaded. Make sure it is encoded as jpg or png.";
            request.StatusCode = (int)AssetsRequestStatusCode.ResourceLoadFailed;
            request.Finish(false);
            return;
        }
        request.LoadedTexture = texture;
        Log.InfoFormat("Loaded Texture from path {0}.", fullPath);
        request.StatusCode = 0;
        request.Finish(true);
    }

    /// <summary>Marks a temporary file as used now, so that the clean-up keeps it for another retention period.</summary>
    static void TouchTemporary(string fullPath)
    {
        if (!Cache.IsInside(fullPath, Cache.FullPath(AssetsPaths.TemporaryFolder)))
            return;
        try
        {
            File.SetLastAccessTimeUtc(fullPath, UtcNow());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}
