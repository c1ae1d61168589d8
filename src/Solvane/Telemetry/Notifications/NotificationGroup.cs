using System.Globalization;

namespace Solvane;

/// <summary>One kind of notification that the player may switch off on the settings' notifications tab.</summary>
public sealed class NotificationGroup
{
    public LocalNotificationController.Group Group;
    public bool allowNotificationSend = true;

    /// <summary>
    /// The switches the settings list: all groups but the default one, each once (an old save may hold a second
    /// social group, which the lookups never reach).
    /// </summary>
    public static IReadOnlyList<NotificationGroup> Adjustable =>
        LocalNotificationController.Current?.notificationGroups.list is { } list
            ?
            [
                .. list.Where(group => group.Group != LocalNotificationController.Group.Default)
                    .DistinctBy(group => group.Group),
            ]
            : [];

    /// <summary>The default group is on while any other one is.</summary>
    public bool AllowNotificationSend
    {
        get =>
            Group == LocalNotificationController.Group.Default
                ? LocalNotificationController.Current?.notificationGroups.IsAnyGroupActive() ?? true
                : allowNotificationSend;
        set => allowNotificationSend = value;
    }

    public static NotificationGroup LoadDefault(LocalNotificationController.Group group) =>
        new() { Group = group, allowNotificationSend = true };

    /// <summary>A name that is no group, or a missing comma, is refused; a second part that is no number throws.</summary>
    public bool LoadFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        var parts = text.Split(',');
        if (parts.Length < 2 || !Enum.GetNames<LocalNotificationController.Group>().Contains(parts[0]))
            return false;
        Group = Enum.Parse<LocalNotificationController.Group>(parts[0]);
        allowNotificationSend = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture) == 1;
        return true;
    }

    public string SaveToString() => $"{Group},{(AllowNotificationSend ? 1 : 0)}";

    public string? GetTitle() =>
        Group switch
        {
            LocalNotificationController.Group.Building => Translate("NOTIF_GROUP_1"),
            LocalNotificationController.Group.Production => Translate("NOTIF_GROUP_2"),
            LocalNotificationController.Group.Guest => Translate("NOTIF_GROUP_3"),
            LocalNotificationController.Group.Social => Translate("NOTIF_GROUP_5"),
            LocalNotificationController.Group.PremiumClient => Translate("NOTIF_GROUP_7"),
            LocalNotificationController.Group.Concierge => Translate("NOTIF_GROUP_8"),
            LocalNotificationController.Group.GlobalEvent => Translate("NOTIF_GROUP_6"),
            LocalNotificationController.Group.WOF => Translate("NOTIF_GROUP_9"),
            _ => null,
        };

    public static string Translate(string key) => Localization.Get("SETTINGS/" + key);

    /// <summary>The social switch is kept at once and published, so that other players' visits respect it.</summary>
    public void OnDataChanged()
    {
        if (Group != LocalNotificationController.Group.Social)
            return;
        CacheManager.SetSocialNotifications(allowNotificationSend);
        PublicSaveManager.Current?.UpdatePublicSave();
        SettingsPopupInitializer.Show(SettingsTab.notifications);
    }
}

/// <summary>The player's notification switches, one per group.</summary>
public sealed class NotificationGroups
{
    public readonly List<NotificationGroup> list = [];

    public bool IsAnyGroupActive() =>
        list.Any(group => group.Group != LocalNotificationController.Group.Default && group.allowNotificationSend);

    public NotificationGroup? GetGroupByType(LocalNotificationController.Group group) =>
        list.FirstOrDefault(entry => entry.Group == group);

    public bool IsSocialNotificationsEnabled() =>
        GetGroupByType(LocalNotificationController.Group.Social)?.AllowNotificationSend ?? true;

    public void LoadFromString(List<string>? data)
    {
        list.Clear();
        if (data is null or { Count: 0 })
        {
            GenerateAndLoadDefaultSave();
            return;
        }
        foreach (var entry in data)
        {
            var group = new NotificationGroup();
            if (group.LoadFromString(entry))
                list.Add(group);
        }
        // An older save kept the social switch in its list: that entry is the switch, and the next save moves it to
        // the preference. A second one from the preference would write its own value over the player's change.
        if (GetGroupByType(LocalNotificationController.Group.Social) is null)
            AddSocialNotificationsSetting();
        CheckingForNewGroups();
    }

    public List<string> SaveToString()
    {
        var saved = new List<string>();
        foreach (var group in list)
        {
            if (group.Group == LocalNotificationController.Group.Social)
            {
                // The preference already reads so when it was never written: a save then leaves it unwritten.
                if (group.AllowNotificationSend == CacheManager.IsSocialNotificationsOn())
                    continue;
                CacheManager.SetSocialNotifications(group.AllowNotificationSend);
                Prefs.Save();
            }
            else
                saved.Add(group.SaveToString());
        }
        return saved;
    }

    /// <summary>
    /// Every group switched on, and the social one as its preference reads, last, where a reload of the save puts it:
    /// the settings list the same switches before the first save as after it.
    /// </summary>
    public void GenerateAndLoadDefaultSave()
    {
        list.Clear();
        foreach (var group in Enum.GetValues<LocalNotificationController.Group>())
            if (group != LocalNotificationController.Group.Social)
                list.Add(NotificationGroup.LoadDefault(group));
        AddSocialNotificationsSetting();
    }

    public void AddSocialNotificationsSetting() =>
        list.Add(
            new()
            {
                Group = LocalNotificationController.Group.Social,
                allowNotificationSend = CacheManager.IsSocialNotificationsOn(),
            }
        );

    public void CheckingForNewGroups()
    {
        foreach (var group in Enum.GetValues<LocalNotificationController.Group>())
            if (GetGroupByType(group) is null)
                list.Add(NotificationGroup.LoadDefault(group));
    }
}
