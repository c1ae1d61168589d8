namespace Solvane;

/// <summary>Hands a popup its large artwork once that is baked, so that the picture never appears late.</summary>
public static class ResourceManager
{
    public enum AssetToUnload
    {
        UI_TEXTURE,
    }

    /// <summary>Answers, never inside the call, with a new interface object that shows the picture of <paramref name="key"/>.</summary>
    public static void GetInstantiatedSceneObjectFromResourcesAsync(
        string key,
        Action<SceneObject> onSuccess,
        Action? onFailure = null
    )
    {
        var picture = ArtLibrary.Has(key) ? ArtLibrary.Picture(key) : null;
        var baking = Task.Run(() => picture?.Get());
        MainThread.When(baking, () =>
        {
            if (baking.Result is null)
            {
                onFailure?.Invoke();
                return;
            }
            var artwork = new SceneObject(key);
            artwork.Add(new Image { Sprite = picture });
            onSuccess(artwork);
        });
    }

    /// <summary>Removes the artwork; its pixels stay with the art library for the next time.</summary>
    public static void UnassignResource(AssetToUnload asset, SceneObject artwork)
    {
        if (asset == AssetToUnload.UI_TEXTURE)
            artwork.Destroy();
    }
}
