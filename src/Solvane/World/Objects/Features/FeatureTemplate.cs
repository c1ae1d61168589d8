/*
 * Builds the scene objects of the island's fixed places. Building and Zone make the feature
 * component, look up its plot by name, hand both to Place for the root, unlock level and badges,
 * then let AddLooks hang one model per stage under a shared "Looks" node. They differ in what
 * answers taps: a building keeps one collider for good, while a zone has a shield that goes once
 * it is open. ComingSoon takes none of that path and gives only a tappable spot, with or without a
 * model.
 */
namespace Solvane;

/// <summary>Builds fixed places. A feature's plot and its model are both named after its <see cref="LockedFeature"/>.</summary>
public static class FeatureTemplate
{
    const float BouncePeak = 1.04f;
    const float ZoneShieldPriority = 10;

    /// <summary>As tall as the gift box that stands on a zone's marker.</summary>
    const float MarkerHeight = 2.5f;

    /// <summary>A place that fills its plot and answers taps in every state.</summary>
    public static SceneObject Building<T>()
        where T : StaticInteractableObject, new()
    {
        var feature = new T();
        var plot = Island.Places.Plot(feature.Feature.ToString());
        // The shorter side of the plot sets the height: a plot of 4 by 6 gives 1.2 + 0.45 * 4 = 3,
        // with the badge at 4.5.
        float height = 1.2f + 0.45f * Math.Min(plot.width, plot.height);
        var root = Place(feature, plot, badgeHeight: height + 1.5f);
        root.Add(new BoxCollider { Size = new(plot.width, height, plot.height), Center = new(0, height / 2, 0) });
        AddLooks(feature, root);
        return root;
    }

    /// <summary>Land whose own objects take over the taps once it is open. Until then a marker stands in its middle.</summary>
    public static SceneObject Zone<T>()
        where T : StaticInteractableObject, new()
    {
        var feature = new T();
        var plot = Island.Places.Plot(feature.Feature.ToString());
        var root = Place(feature, plot, badgeHeight: 3.2f);
        // Kept on the feature because its Initialize and Unpack switch this shield off once the
        // land is open; left on, it would go on covering the objects inside.
        feature.lockedCollider = root.Add(
            new BoxCollider
            {
                Size = new(plot.width, 1, plot.height),
                Center = new(0, 0.5f, 0),
                Priority = ZoneShieldPriority,
            }
        );
        AddLooks(feature, root);
        // AddLooks has to run first, since it fills openStateObject. Only the renderer is turned
        // off: the open look of a zone draws nothing, but the object still exists for
        // SetFeatureView to switch.
        feature.openStateObject!.Require<ModelRenderer>().Enabled = false;
        var marker = Island.Places.Plot($"{feature.Feature}Marker");
        // The parent is the "Looks" node, so this moves all four looks to the marker at once.
        feature.openStateObject.Parent!.Position = marker.Centre;
        // The marker may stand beside the land: its sign, scaffold and gift box answer taps wherever they stand.
        foreach (
            var look in new[]
            {
                feature.closedStateObject,
                feature.unlockingStateObject,
                feature.readyToUnpackStateObject,
            }
        )
        {
            look!.Add(
                new BoxCollider
                {
                    Size = new(marker.width, MarkerHeight, marker.height),
                    Center = new(0, MarkerHeight / 2, 0),
                    Priority = ZoneShieldPriority,
                }
            );
            // These colliders sit on the looks and not on the root, so each look needs a tap
            // handler of its own that leads to the feature.
            look.Add(new WorldTap { Tapped = feature.Clicked });
        }
        return root;
    }

    public static SceneObject ComingSoon<T>(string name, bool hasModel)
        where T : ComingSoonObject, new()
    {
        var plot = Island.Places.Plot(name);
        // Without a model the collider is a sheet 0.1 high on the ground.
        float height = hasModel ? 2.5f : 0.1f;
        var root = new SceneObject(name) { LocalPosition = plot.Centre };
        root.Add(new BoxCollider { Size = new(plot.width, height, plot.height), Center = new(0, height / 2, 0) });
        root.Add<T>();
        if (hasModel)
            root.Add<ModelRenderer>().Show(name);
        return root;
    }

    static SceneObject Place(StaticInteractableObject feature, Rectangle plot, float badgeHeight)
    {
        var root = new SceneObject(feature.Feature.ToString()) { LocalPosition = plot.Centre };
        var above = Vector3.UnitY * badgeHeight;
        root.Add(feature);
        // A feature missing from the authored levels keeps the value its class set.
        feature.UNLOCK_LEVEL = FixedFeatures.Authored.Levels.GetValueOrDefault(feature.Feature, feature.UNLOCK_LEVEL);
        feature.hoverPosition = plot.Centre + above;
        feature.PadlockBadge = BadgeTemplate.Fixed(
            root,
            "PadlockBadge",
            above,
            ArtLibrary.Icon("padlock"),
            feature.Clicked
        );
        ExplorationBadge.AddTo(root, feature.Feature, above, feature.Clicked);
        return root;
    }

    static void AddLooks(StaticInteractableObject feature, SceneObject root)
    {
        // Needs the root's name to be the model's name, because Look shows root.Name in each
        // variant. Only the closed look starts active; SetFeatureView picks the right one later.
        var looks = root.AddChild("Looks");
        feature.closedStateObject = Look("Closed", ArtVariant.Locked, active: true);
        feature.unlockingStateObject = Look("Unlocking", ArtVariant.Building);
        feature.readyToUnpackStateObject = Look("Ready", ArtVariant.Wrapped);
        feature.openStateObject = Look("Open", "");
        var parcel = feature.readyToUnpackStateObject;
        ObjectTemplates.Fidget(ObjectTemplates.AddUnwrapAnimator(parcel, parcel), parcel);
        // BounceOnClick finds the feature through its own object, so it must go on the same root
        // that Place added the feature to.
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(looks, PeakScale: BouncePeak)] });

        SceneObject Look(string name, string variant, bool active = false) =>
            looks.AddChild(name, active: active).Add<ModelRenderer>().Show(root.Name, Facing.South, variant).Owner;
    }
}
