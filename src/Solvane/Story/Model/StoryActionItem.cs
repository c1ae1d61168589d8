/*
 * Describes the subject of a story task as a type plus a tag, with a subclass for each kind that
 * needs its own lookup, image or name. Create picks the class and stamps the type; after that Init
 * takes the tag of a record, or LoadFromString the tag of a save. Subclasses resolve the tag into
 * an object through ResourcesHolder or ItemRef, and GetSprite and GetLocalization read that
 * result, so the tag has to be set first.
 */
namespace Solvane;

/// <summary>What a task is about: a building, an item, a currency, a help request, a feature or a name to give.</summary>
public class StoryActionItem
{
    public const string AnyItemTag = "ANY_ITEM";

    public enum StoryActionItemType
    {
        DEFAULT,
        BUILDING_TAG,
        CHAPTER_NAME,
        HELP_REQUEST_TYPE,
        RESOURCE_ITEM_CODE,
        CURRENCY_SOURCE,
        STORY_NAME_TAG,
        FEATURE_NAME,
        LOCKED_FEATURE,
    }

    public StoryActionItemType ItemType;
    public string Tag = "";

    /// <summary>The item of that type, or none for a type without one.</summary>
    public static StoryActionItem? Create(StoryActionItemType type) =>
        type switch
        {
            StoryActionItemType.BUILDING_TAG => (StoryActionItem?)new StoryActionItemBuildingTag(),
            StoryActionItemType.HELP_REQUEST_TYPE => new StoryActionItemHelpRequestType(),
            StoryActionItemType.RESOURCE_ITEM_CODE => new StoryActionItemResourceItem(),
            StoryActionItemType.CURRENCY_SOURCE => new StoryActionItemCurrency(),
            StoryActionItemType.STORY_NAME_TAG => new StoryActionItem(),
            StoryActionItemType.LOCKED_FEATURE => new StoryActionItemLockedFeature(),
            _ => null,
        }
            is { } item
            ? item.WithType(type)
            : null;

    /// <summary>
    /// Lets Create stamp the type on whichever subclass the switch made, so SaveToString and Equals
    /// see the requested type.
    /// </summary>
    StoryActionItem WithType(StoryActionItemType type)
    {
        ItemType = type;
        return this;
    }

    /// <summary>Takes the tag of a record; false when this kind of item cannot use it.</summary>
    public virtual bool Init(string? tag)
    {
        Tag = tag ?? "";
        return true;
    }

    /// <summary>Restores the item from its saved tag.</summary>
    public virtual bool LoadFromString(string tag)
    {
        Tag = tag;
        return true;
    }

    /// <summary>
    /// Writes the type's name, the separator and the raw tag; a resolved building or item is not
    /// written and has to be looked up again from the tag.
    /// </summary>
    public string SaveToString() => $"{ItemType}{StoryParser.ItemFields}{Tag}";

    public virtual Sprite? GetSprite() => ResourcesHolder.val.uiversalTaskIcon;

    public virtual void OverrideTag(string tag) => Tag = tag;

    /// <summary>The name of the thing, for a task's title; empty when it has none.</summary>
    public virtual string GetLocalization() => "";

    /// <summary>
    /// Only type and tag count, not the resolved object. GetHashCode uses the same two, so changing
    /// the tag of an item held as a key would lose it.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is StoryActionItem other && other.ItemType == ItemType && other.Tag == Tag;

    public override int GetHashCode() => HashCode.Combine(ItemType, Tag);
}

public sealed class StoryActionItemBuildingTag : StoryActionItem
{
    public ShopRoomInfo? info;

    public override bool Init(string? tag)
    {
        base.Init(tag);
        Lookup();
        return true;
    }

    /// <summary>
    /// Loading and overriding both go through Init, which keeps info in step with Tag.
    /// </summary>
    public override bool LoadFromString(string tag) => Init(tag);

    public override void OverrideTag(string tag) => Init(tag);

    void Lookup() => info = ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag(Tag);

    public override Sprite? GetSprite() => info?.ShopImage ?? base.GetSprite();

    public override string GetLocalization() => info is null ? "" : Localization.Get(info.ShopTitle);
}

public sealed class StoryActionItemHelpRequestType : StoryActionItem
{
    public HelpRequestType helpRequestType;

    /// <summary>
    /// The checks run left to right: an empty or unknown name returns false before base.Init,
    /// leaving Tag as it was. The match is case-sensitive.
    /// </summary>
    public override bool Init(string? tag) =>
        !string.IsNullOrEmpty(tag) && Enum.TryParse(tag, false, out helpRequestType) && base.Init(tag);

    public override bool LoadFromString(string tag) => Init(tag);
}

public sealed class StoryActionItemResourceItem : StoryActionItem
{
    public const string RandomNeededMachineItem = "RANDOM_NEEDED_MACHINE_ITEM";
    public const string RandomNeededPlantItem = "RANDOM_NEEDED_PLANT_ITEM";

    public ItemRef? Item;

    public override bool Init(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
            return false;
        base.Init(tag);
        // These tags stand for a choice and not for one item, so they are accepted without parsing
        // and Item stays unset.
        if (tag is AnyItemTag or RandomNeededMachineItem or RandomNeededPlantItem)
            return true;
        Item = ItemRef.Parse(tag);
        return Item is not null;
    }

    public override bool LoadFromString(string tag)
    {
        // Unlike Init, this returns true even when parsing yields no item; the image then falls
        // back to the general one if none is found, and the name is empty.
        Tag = tag;
        Item = tag == AnyItemTag ? null : ItemRef.Parse(tag);
        return true;
    }

    public override void OverrideTag(string tag) => LoadFromString(tag);

    public override Sprite? GetSprite() => ResourcesHolder.val.GetSpriteForItem(Item) ?? base.GetSprite();

    public override string GetLocalization() =>
        Item is null ? "" : Localization.Get(ResourcesHolder.val.GetItemInfos(Item).Name);
}

public sealed class StoryActionItemCurrency : StoryActionItem
{
    public const string DiamondTag = "diamond_sprite";

    Sprite? currencySprite;

    /// <summary>
    /// The first call fixes the image for this object, so the tag must be in place before it. Any
    /// tag but DiamondTag means coins.
    /// </summary>
    public override Sprite? GetSprite() =>
        currencySprite ??= Tag == DiamondTag ? ResourcesHolder.val.diamondSprite : ResourcesHolder.val.coinSprite;

    public override string GetLocalization() =>
        Localization.Get(
            Tag == DiamondTag ? ResourcesHolder.val.LocHolder.Diamond : ResourcesHolder.val.LocHolder.Coin
        );
}

public sealed class StoryActionItemLockedFeature : StoryActionItem
{
    public override Sprite? GetSprite() => ResourcesHolder.val.diamondSprite;
}
