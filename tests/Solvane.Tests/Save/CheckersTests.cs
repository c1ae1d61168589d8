/*
 * Checks the guards that saved values pass through on loading. A sound value comes back unchanged,
 * while a bad one throws SaveErrorException with a message naming it and puts the connection-lost
 * panel on the screen. The tests therefore need a canvas, but no player.
 */
using GameEngine;

namespace Solvane.Tests;

public class CheckersTests
{
    public CheckersTests()
    {
        // The engine is reset first, so that no panel from another test is still on the stack when
        // the assertions look for ConnectionLost.
        Engine.Reset();
        MainCanvasLayout.BuildPlain().Spawn();
    }

    [Fact]
    public void Sound_values_pass_unchanged()
    {
        // The lower bound is included: 1 passes with a minimum of 1.
        Assert.Equal(1, Checkers.CheckedAmount(1, 1, int.MaxValue, "Actual level"));
        Assert.Equal(2.5f, Checkers.CheckedAmount(2.5f, -1, 3, "Tree", " timeLeft: "));
        Assert.Equal(Rotation.West, Checkers.CheckedEnumValue(Rotation.West));
        Assert.Equal(-1, Checkers.CheckedExperience(-1, level: 1));
        // A missing name gets the default, whereas an empty one is refused in the test below.
        Assert.Equal("Orchidane", Checkers.CheckedSolvaneName(null));
        Assert.Equal("a*b*1*2*3*40", Checkers.CheckedClientBIO("a*b*1*2*3*40", "Guest"));
        Assert.Equal("H!3.5", Checkers.CheckedSolvaneClientState(new Saved("H!3.5")));
        Assert.NotNull(Checkers.CheckedItem(new(ItemType.EnhancedItem, 0), "Hut"));
        Assert.False(UIManager.IsOnStack(UiPanel.ConnectionLost));
    }

    [Fact]
    public void A_bad_value_is_named_and_the_player_is_told()
    {
        (Action Check, string Message)[] cases =
        [
            (() => Checkers.CheckedAmount(0, 1, int.MaxValue, "Actual level"), "Actual level 0 - is invalid"),
            (() => Checkers.CheckedAmount(float.NaN, 0, 1, "Timer"), "Timer NaN - is invalid"),
            (() => Checkers.CheckedAmount(-2f, -1, 3, "Tree", " timeLeft: "), "Tree timeLeft:  -2 - is invalid"),
            (() => Checkers.CheckedEnumValue((Rotation)4), "Enum type Solvane.Rotation is invalid"),
            (() => Checkers.CheckedEnumValue((Rotation)(-1)), "Enum type Solvane.Rotation is invalid"),
            (
                () => Checkers.CheckedItem(new(ItemType.FakeItem, 0), "Hut "),
                "Hut collectable FakeItem - item type is invalid"
            ),
            (
                () => Checkers.CheckedItem(new(ItemType.OilItem, 99), "Hut "),
                "Hut collectable OilItem ID: 99 - item ID is invalid"
            ),
            (() => Checkers.CheckedSolvaneName(""), "Name:  - is invalid"),
            (() => Checkers.CheckedClientBIO("a**1*2*3*40", "Guest"), "Guest surname is invalid"),
            (() => Checkers.CheckedClientBIO("a*b", "Guest"), "Guest age is invalid"),
            (() => Checkers.CheckedSolvaneClientState(new Saved("PH!-0.5")), "H state waitTime: -0.5 - is invalid"),
            (() => Checkers.CheckedSolvaneClientState(new Saved("X!1")), "X - state is invalid"),
            (() => Checkers.CheckedBedSave("1", "", "x", RotatableObject.State.working, false), "totalTime is empty"),
        ];
        // Messages are compared in full, so a change of wording or spacing breaks a case. NaN has
        // a case of its own because it is neither below nor above any bound, and a check written
        // only as "less than or greater than" would let it through. In "a**1*2*3*40" the second
        // part is empty, and "a*b" ends before the age.
        Assert.All(cases, bad => Assert.Equal(bad.Message, Assert.Throws<SaveErrorException>(bad.Check).Message));
        Assert.True(UIManager.IsOnStack(UiPanel.ConnectionLost));
    }

    /// <summary>
    /// A state reduced to its saved text, the only thing these checks need; the other members just
    /// satisfy the interface.
    /// </summary>
    sealed class Saved(string text) : IState
    {
        public string SaveToString() => text;

        public void OnUpdate() { }

        public void OnExit() { }

        public void OnEnter() { }

        public void Notify(int id, object? parameters) { }
    }
}
