/*
 * Payload records for events about the player's level, experience, purchases, characters and
 * collectables, passed through the notifiers of NotificationCenter.
 */
namespace Solvane;

/// <summary>Raised before the level changes.</summary>
public sealed record LevelUpEventArgs(int newLevel) : BaseNotificationEventArgs;

public sealed record LevelReachedAndClosedEventArgs(int level) : BaseNotificationEventArgs;

public sealed record ExpAmountChangedEventArgs(int level, int expOnLevel) : BaseNotificationEventArgs;

public sealed record DrawerUpdateEventArgs(string? message = null) : BaseNotificationEventArgs(message);

public sealed record BoughtWithDiamondsEventArgs(string? message = null) : BaseNotificationEventArgs(message);

public sealed record SpaNamedEventArgs(string Name, string? message = null) : BaseNotificationEventArgs(message);

/// <summary>
/// The flag is false unless the raiser sets it, so a raiser for a universal skill must pass it
/// explicitly.
/// </summary>
public sealed record CharacterEventArgs(StoryCharacter.StoryCharacterTag characterTag, bool isUniversalSkill = false)
    : BaseNotificationEventArgs;

/// <summary>
/// The collectable is declared as present, but the object may be null, so handlers check it.
/// </summary>
public sealed record CollectableSpawnedEventArgs(Collectable collectable, RotatableObject? rObj)
    : BaseNotificationEventArgs;

public sealed record CollectableCollectedEventArgs(RotatableObject? rObj, string? message = null)
    : BaseNotificationEventArgs(message);
