namespace Solvane.Dev;

[PastTheTutorial]
static class StoryShots
{
    const string First = "diah_c1_lvl3";

    static StoryController Story => StoryController.Instance;

    static StoryChapter Chapter(string code) =>
        Story
            .storyCharacters.Values.SelectMany(character => character.storyChapters)
            .FirstOrDefault(chapter => chapter.Code == code)
        ?? Story.GetAllOpenedChapters().First(chapter => chapter.Code == code);

    /// <summary>Diah's first chapter waits to be opened.</summary>
    static StoryChapter Offered()
    {
        if (GameState.Instance.actualLevel < 3)
            Staging.SetLevel(3);
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place("Massage");
        Story.RefreshAllChapters();
        return Chapter(First);
    }

    static StoryChapter Opened()
    {
        var chapter = Offered();
        if (!Story.IsChapterCodeNameOpened(First))
            Story.OpenChapter(chapter);
        return chapter;
    }

    static void Treated(string room, int times)
    {
        for (var i = 0; i < times; i++)
            StoryNotificationCenter.Instance.clientActionEvent.Invoke(
                new(StoryAction.StoryActionType.TREAT, StoryAction.StoryActionSubject.CLIENT_ANY, 1, room)
            );
    }

    /// <summary>
    /// Ann's list just after a task is collected, at a level whose reward is more than her "earn coins" goal: the
    /// "earn coins" that took its place starts from nothing.
    /// </summary>
    [Shot(OwnGame = true)]
    static void AnnsListAfterCollect()
    {
        Staging.AnnsListPaying(38);
        Player.TapAnn();
        Player.Until(() => ChapterLookup.StoryPopup?.GetTaskPanel(0) is not null, "Ann's list", 5);
        Player.ClickOn(ChapterLookup.StoryPopup!.GetTaskPanel(0)!.Get<QuestsTaskPanelUI>()!.coinCollectButton.Owner);
        Player.Wait(0.6);
    }

    /// <summary>Ann's talk with her tasks done: each row's coin button collects it.</summary>
    [Shot(OwnGame = true)]
    static void AnnsTalkDoneTasks()
    {
        var list = Staging.AnnsListPaying(38);
        UIManager.Show(UiPanel.DialoguePopup);
        UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup).InitChapterTalk(list);
    }

    [Shot]
    static void PortraitNewChapter() => Offered();

    [Shot(Seconds = 0.4)]
    static void PortraitTaskProgress()
    {
        var chapter = Opened();
        Story.RefreshAllChapters();
        Player.Wait(0.5);
        if (chapter.quests[0].GetTaskProgress(0) == 0)
            Treated("Massage", 1);
    }

    [Shot]
    static void StoryPopupStart()
    {
        Offered();
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.massage_character, false);
    }

    [Shot]
    static void StoryPopupTasks()
    {
        Opened();
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.massage_character, false);
    }

    /// <summary>Her book once her tasks are done: its button asks to talk to her, by her name.</summary>
    [Shot]
    static void StoryPopupClaim()
    {
        Opened();
        Treated("Massage", 3);
        Player.Wait(1);
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.massage_character, false);
    }

    [Shot]
    static void PortraitGift()
    {
        var chapter = Opened();
        Treated("Massage", 3);
        Player.Wait(2);
    }

    /// <summary>The closed gift box a finished chapter hands over.</summary>
    [Shot]
    static void ChapterGiftBox() => DialoguePopupInitializer.CollectChapterReward(Opened(), null);

    [Shot]
    static void DialogueThanks()
    {
        var chapter = Opened();
        Treated("Massage", 3);
        if (chapter.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Claim)
            StaffPrtraitsScrollInitializer.OnPortraitClick(chapter);
        else
        {
            UIManager.Show(UiPanel.DialoguePopup);
            UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup).InitChapterTalk(chapter);
        }
    }

    [Shot]
    static void DialogueTall()
    {
        DialogueThanks();
        var speech = Scenes.Find<StaffSpeechBubbleController>(includeInactive: true)!;
        // Her thanks four times over, in the language pictured.
        speech.SetSpeechBubbleAnimated(string.Join(' ', Enumerable.Repeat(speech.bubbleLabel.Text, 4)));
    }

    [Shot]
    static void StoryPopupRequirements()
    {
        Offered();
        Staging.SetLevel(4);
        Story.RefreshAllChapters();
        var first = Chapter(First);
        if (!Story.IsChapterCodeNameCompleted(First))
        {
            if (!Story.IsChapterCodeNameOpened(First))
                Story.OpenChapter(first);
            first.dev_CompleteChapter();
            first.RefreshCurrentState(true);
            if (first.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Claim)
                first.NextState();
            Story.FinishChapter(first);
        }
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.massage_character, false);
    }

    [Shot]
    static void DonatePopup()
    {
        Staging.SetMoney(30, GameState.Instance.diamondAmount);
        var item = new StoryActionItemCurrency
        {
            ItemType = StoryActionItem.StoryActionItemType.CURRENCY_SOURCE,
            Tag = "ANY_COIN_SOURCE",
        };
        UIManager
            .Get<StoryDonatePanelInitializer>(UiPanel.DonatePopup)
            .Open(
                new QuestsTaskPanelData { taskTitle = DonateTaskTitle(), taskIcon = item.GetSprite() },
                item,
                50,
                Offered(),
                null
            );
    }

    /// <summary>The story's own task of donating coins, in the language being pictured.</summary>
    static string DonateTaskTitle() =>
        StoryController
            .Current!.storyCharacters.Values.SelectMany(character => character.storyChapters)
            .SelectMany(chapter => chapter.quests)
            .First(quest =>
                quest.storyQuestActions?.Any(action =>
                    action is StoryActionDonate { ActionSubject: not StoryAction.StoryActionSubject.RESOURCE }
                ) == true
            )
            .GetTaskTitle(0);

    [Shot]
    static void NamePopup() => CharacterNamePopupInitializer.Open(CharacterNamePopupInitializer.JOSH_CHAPTER_TAG, null);
}

[PastTheTutorial]
static class SmallTalkShots
{
    const string Tag = "Massage";

    /// <summary>A client on the massage table with the chat due, at the level small talk opens.</summary>
    static TreatmentRoom Chatting()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, AlgorithmHolder.GetSmallTalkUnlockLevel()));
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Tag);
        var room = Player.Room(Tag);
        if (!room.isHealing || room.currentClient is null)
        {
            room.HealNow(isFree: true);
            ClientWaveController.Instance.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
            Player.WaitForClientAt(Tag);
            Staging.Order(Tag, 600, 150, 5);
            Player.Treat(Tag);
            Player.TryUntil(() => room.isHealing, 5);
        }
        room.UpdateTimeTillSmallTalkEnd(10000);
        Player.Look(room.Centre);
        Player.Wait(1);
        return room;
    }

    [Shot(Seconds = 0.5)]
    static void SmallTalkBadge() => Chatting();

    [Shot(Seconds = 3.5)]
    static void SmallTalkBubbles()
    {
        var room = Chatting();
        UIManager.Get<SmalltalkPanelInitializer>(UiPanel.SmallTalkUI).InitializeOnOpen(room.currentClient, room);
    }
}

[PastTheTutorial]
static class StoryCastShots
{
    /// <summary>Every room built at a late level: the story's strip shows each staff member's portrait.</summary>
    [Shot]
    static void StoryPopupCast()
    {
        Staging.SetLevel(48);
        foreach (var room in Enum.GetValues<TreatmentRoomType>().Skip(1))
            if (!SolvaneDataHolder.Instance.IsTreatRoomExist(room))
                Staging.Place(room == TreatmentRoomType.MakeupArtist ? "MakeUpArtist" : $"{room}");
        // The rooms' experience flies to the level badge first, as it would have long before in play.
        Player.TryUntil(() => GiftSystem.Instance?.IsInFlight() != true, 10);
        StoryController.Instance.RefreshAllChapters();
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.sauna_character, false);
        // Sven is low in the strip: it glides to him.
        Player.Wait(1.5);
    }

    /// <summary>Three chapters under way: a fourth cannot start, its button is grey and a tap says why.</summary>
    [Shot(Seconds = 0.5)]
    static void StoryPopupFourthChapter()
    {
        StoryPopupCast();
        var story = StoryController.Instance;
        foreach (var code in new[] { "diah_c1_lvl3", "josh_c1_lvl4", "mia_c3_lvl10" })
            if (!story.IsChapterCodeNameOpened(code) && !story.IsChapterCodeNameCompleted(code))
                story.OpenChapter(
                    story.storyCharacters.Values.SelectMany(c => c.storyChapters).First(c => c.Code == code)
                );
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.sauna_character, false);
        Player.Click("StartChapter");
    }
}

[PastTheTutorial]
static class StoryToldShots
{
    /// <summary>A chapter told: its thanks in the backlog, and the next waiting for its level.</summary>
    [Shot]
    static void StoryPopupTold()
    {
        Staging.SetLevel(7);
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place("Massage");
        var story = StoryController.Instance;
        story.RefreshAllChapters();
        foreach (var code in new[] { "diah_c1_lvl3", "diah_c2_lvl6", "diah_c3_lvl7" })
        {
            var chapter = story.storyCharacters.Values.SelectMany(c => c.storyChapters).First(c => c.Code == code);
            story.OpenChapter(chapter);
            chapter.dev_CompleteChapter();
            chapter.RefreshCurrentState(true);
            chapter.NextState();
            story.FinishChapter(chapter);
        }
        StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.massage_character, false);
    }
}
