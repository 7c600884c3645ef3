/*
 * Checks the thought bubble and the dialogue box, which both type text letter by letter over many
 * frames. The bubble runs on a CharacterStage through a fixed cycle: its circles pop out, the
 * letters appear, the text is held, and the circles pop in again, with isPopOut showing whether it
 * counts as open. The dialogue box is built on a small canvas of its own and keeps its line until
 * Reset. Several tests break off the typing midway to show that nothing is added afterwards.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Story;

public class ThoughtBubbleTests
{
    const float Frame = CharacterStage.Frame;

    [Fact]
    public void OneThoughtPopsOutTypesHoldsTwoSecondsAndPopsIn()
    {
        var stage = new CharacterStage();
        var bubble = stage.Bubble;
        double start = stage.World.Clock.Now;
        // Takes a time counted from the start and runs only what is missing, so rounding to whole
        // frames does not add up over the checks.
        void RunTo(double t) => stage.Run((float)(start + t - stage.World.Clock.Now));
        bubble.PrintInstruction(["Hi!"]);
        Assert.True(bubble.isPopOut);

        // Three pops of 0.2 s, one after another; the pop sound comes with the third.
        RunTo(0.25);
        // At 0.25 s the first pop, from 0 to 0.2 s, is finished, and the third does not begin
        // until 0.4 s.
        Assert.Equal(1f, stage.Scale(bubble.Cir1));
        Assert.Equal(0f, stage.Scale(bubble.Cir3));
        Assert.Equal(0, stage.Plays(GameSounds.PopUp));
        RunTo(0.45);
        Assert.Equal(1, stage.Plays(GameSounds.PopUp));
        RunTo(0.55);
        Assert.Equal("", stage.Text);
        RunTo(0.65);
        Assert.Equal("H", stage.Text);

        // Three letters, each one frame plus the 0.2 s pause (typed by 1.25 s), then the 2 s hold.
        RunTo(1.1);
        Assert.Equal("Hi!", stage.Text);
        Assert.Equal(3, stage.Plays(GameSounds.TypeLetter));
        // Typing ends at 1.25 s and the hold at 3.25 s, so the text must be there at 3.2 s and
        // gone at 3.3 s.
        RunTo(3.2);
        Assert.Equal("Hi!", stage.Text);
        RunTo(3.3);
        Assert.Equal("", stage.Text);
        Assert.False(bubble.isPopOut);
        Assert.Equal(0, bubble.instId);
        // The text and the flag are cleared first and the circles shrink afterwards, so the first
        // circle still has its full size here.
        Assert.Equal(1f, stage.Scale(bubble.Cir1));
        RunTo(4f);
        Assert.Equal(0f, stage.Scale(bubble.Cir1));
        Assert.Equal(0f, stage.Scale(bubble.Cir3));
        Assert.Equal(1, stage.Plays(GameSounds.PopUp));
    }

    [Fact]
    public void ALetterTakesOneFramePlusItsPause()
    {
        var stage = new CharacterStage();
        var bubble = stage.Bubble;
        bubble.isPopOut = true; // already out: typing starts at once
        bubble.PrintInstruction(["abcd"]);
        var shownAt = new List<double>();
        string last = "";
        for (int i = 0; i < 120 && shownAt.Count < 4; i++)
        {
            // Only growth counts, so emptying the text is not taken for a new letter.
            if (stage.Text != last && stage.Text.Length > last.Length) shownAt.Add(stage.World.Clock.Now);
            last = stage.Text;
            stage.Step();
        }
        Assert.Equal(4, shownAt.Count);
        // Starts at 1 because each gap needs the letter before it: four letters give three gaps of
        // about 0.217 s.
        for (int k = 1; k < shownAt.Count; k++)
            Assert.Equal(Frame + bubble.letterPause, shownAt[k] - shownAt[k - 1], 2);
    }

    [Fact]
    public void ThreeThoughtsShareOnePopOutAndOnePopIn()
    {
        var stage = new CharacterStage();
        stage.Bubble.PrintInstruction(["One", "Two", "Six"]);
        var texts = new List<string>();
        stage.RunUntil(() =>
        {
            // All three thoughts have three letters, so a length of 3 means one is fully typed.
            // Comparing with the last entry stores it once, although it stays up for many frames.
            if (stage.Text.Length == 3 && (texts.Count == 0 || texts[^1] != stage.Text)) texts.Add(stage.Text);
            return !stage.Bubble.isPopOut;
        }, 20f);
        stage.Run(1f);
        Assert.Equal(["One", "Two", "Six"], texts);
        Assert.Equal(1, stage.Plays(GameSounds.PopUp));
        Assert.Equal(3, stage.Count("Think Call"));
        Assert.Equal(0f, stage.Scale(stage.Bubble.Cir1));
    }

    [Fact]
    public void ClosingTheBubbleStopsTheThoughtBeingTypedAndItNeverComesBack()
    {
        var stage = new CharacterStage();
        stage.Bubble.PrintInstruction(["A long first thought", "and a second"]);
        // The pops take 0.6 s, so by now a few of the 20 letters are typed and the rest are still
        // to come.
        stage.Run(1.5f);
        Assert.NotEqual("", stage.Text);

        stage.Bubble.DisableMe();
        Assert.Equal("", stage.Text);
        // Both thoughts would need about 10 s more to be typed and held, so 12 s would show any
        // typing that had survived.
        stage.Run(12f);
        Assert.Equal("", stage.Text);
        Assert.False(stage.Bubble.isPopOut);
        Assert.Equal(0f, stage.Scale(stage.Bubble.Cir3));
        Assert.Equal(1, stage.Count("Think Call"));
    }

    [Fact]
    public void ABubbleHiddenWhileTypingStopsThereForGood()
    {
        var stage = new CharacterStage();
        stage.Bubble.PrintInstruction(["A long first thought", "and a second"]);
        stage.Run(1.5f);
        string shown = stage.Text;
        Assert.NotEqual("", shown);

        stage.Bubble.Owner.SetActive(false);
        stage.Run(1f);
        stage.Bubble.Owner.SetActive(true);
        stage.Run(12f);

        // Hiding the owner leaves the half-typed text as it was, whereas DisableMe empties it.
        // Showing the owner again does not resume the typing.
        Assert.Equal(shown, stage.Text);
        Assert.Equal(1, stage.Count("Think Call"));
    }

    [Fact]
    public void AnEmptyListPopsTheBubbleIn()
    {
        var stage = new CharacterStage();
        // With nothing to type the bubble must still end up closed, and no thought may be logged.
        stage.Bubble.PrintInstruction([]);
        stage.Run(1f);
        Assert.False(stage.Bubble.isPopOut);
        Assert.Equal(0, stage.Count("Think Call"));
    }
}

public class DialogueBoxTests
{
    /// <summary>
    /// Builds a box whose text starts as "left over" and whose panel and text are off, so the tests
    /// can tell that waking clears the line and that printing switches both on.
    /// </summary>
    static (World World, RuntimeInstruction Box) Build()
    {
        var world = new World();
        RuntimeInstruction box;
        using (world.BeginBuild())
        {
            var canvas = Ui.Canvas(world);
            var bg = Ui.Panel(canvas, "Bg", Place.Bottom(800f, 200f));
            var text = Ui.Text(bg, "Line", "left over", Place.Fill());
            var player = world.Create("Player Avatar");
            var dealer = world.Create("Dealer Avatar");
            bg.Enabled = false;
            text.Enabled = false;
            // The fields are filled inside the build scope, before the first step runs.
            box = world.Create("Dialogue").AddComponent<RuntimeInstruction>(r =>
            {
                r.messagetext = text;
                r.InstructionBg = bg;
                r.PlayerAvatar = player;
                r.DealerAvatar = dealer;
            });
        }
        world.Step(Frame);
        return (world, box);
    }

    const float Frame = CharacterStage.Frame;

    [Fact]
    public void TheBoxWakesEmptyAndTypesALineThatStaysUntilReset()
    {
        var (world, box) = Build();
        Assert.Same(box, RuntimeInstruction.Instance);
        Assert.Equal("", box.messagetext!.Value);

        box.PrintInstruction("Hi!", 1);
        Assert.True(box.InstructionBg!.Enabled && box.messagetext.Enabled);
        world.RunFor(3f, Frame);
        Assert.Equal("Hi!", box.messagetext.Value);

        box.Reset();
        Assert.Equal("", box.messagetext.Value);
        Assert.False(box.InstructionBg.Enabled || box.messagetext.Enabled);
        Assert.False(box.PlayerAvatar!.ActiveSelf || box.DealerAvatar!.ActiveSelf);
    }

    [Fact]
    public void ResetDuringTypingAddsNoFurtherLetters()
    {
        var (world, box) = Build();
        box.PrintInstruction("Hi! Mr.Devo, I have arrived Suziland.", 1);
        world.RunFor(1f, Frame);
        // Shows that the reset falls in the middle of typing: some letters are there, but far from
        // the whole line.
        Assert.InRange(box.messagetext!.Value.Length, 3, 6);
        box.Reset();
        // Five more seconds would let many more letters appear if the typing were still running.
        world.RunFor(5f, Frame);
        Assert.Equal("", box.messagetext.Value);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(0, false, false)]
    [InlineData(3, false, true)] // any other value keeps whoever was shown
    public void TheAvatarValuePicksThePortrait(int avatar, bool player, bool dealer)
    {
        var (_, box) = Build();
        // Shows the dealer first, so every row starts from the same portrait. That is why 3
        // expects the dealer to stay, while 0 must hide him and 1 must swap him for the player.
        box.PrintInstruction("", 2);
        box.PrintInstruction("Ok", avatar);
        Assert.Equal(player, box.PlayerAvatar!.ActiveSelf);
        Assert.Equal(dealer, box.DealerAvatar!.ActiveSelf);
    }
}
