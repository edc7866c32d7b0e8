using CFramework;
using Spades.Economy;
using Spades.Release.Tests.Game;
using Spades.Shell;
using Spades.Table;

namespace Spades.Release.Tests.Pictures;

/// <summary>
/// A whole game, played through the screens, where every frame that draws brings a kept picture up to date with
/// only what changed, and that picture is held against the whole one, on the processor and on OpenGL.
/// </summary>
public sealed class ChangedPictureGameTests
{
    private const string Accept = "WelcomeUI/Content/Accept";
    private const string ClaimBonus = "DailyBounsUI/Content/Claim";
    private const string Play = "LevelMapUI/Content/LevelListScrollRect/Pages/0/1/UnLockPart/PlayButton";
    private const string Bet = "Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/BetList/Bet";
    private const string SummaryContinue = "Canvas/UIRoot/SpadesSummaryUI/Content/ContiuneButton";

    // Fewer frames a second make the same game in fewer pictures, each still compared.
    private const int FramesPerSecond = 20;
    private const int MostFrames = FramesPerSecond * 60 * 10;

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_frame_of_a_game_brings_the_kept_picture_to_the_whole_one(bool onOpenGl)
    {
        using var gl = onOpenGl ? HeadlessGl.TryStart(out var reason) : null;
        Skip.If(onOpenGl && gl is null, "OpenGL can't start here");
        var folder = Directory.CreateTempSubdirectory("pictures-").FullName;
        try
        {
            using var run = GameRun.Start(folder);
            using var picture = new KeptPicture(gl);
            var step = "the launcher";
            run.FramesPerSecond = FramesPerSecond;
            run.AfterFrame = () => picture.Check(run.Stage, $"frame {Time.FrameCount}, {step}");

            step = "the first-run popups";
            ClickOnce(run, Accept);
            ClickOnce(run, ClaimBonus);

            step = "the level map";
            run.RunUntil(() => run.IsShown(Play) && UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null, MostFrames);
            for (var press = 0; SpadesGameMainUI.I is null && press < 10; press++)
            {
                run.RunSeconds(1.5);
                if (run.IsShown(Play))
                    run.Click(Play);
            }

            step = "the deal";
            run.RunUntil(() => SpadesGameMainUI.I is { IsBetSelectOpen: true }, MostFrames);
            var table = SpadesGameMainUI.I!;
            run.RunSeconds(1);

            step = "a resize";
            run.Stage.Resize(1100, 700);
            run.RunSeconds(0.5);

            step = "the bids";
            run.Click(Bet + "3");

            step = "the tricks";
            run.RunUntil(() => Act(run, table) || UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, MostFrames);

            step = "the summary";
            run.Stage.Resize(Stage.DesignWidth, Stage.DesignHeight);
            run.RunUntil(() => run.IsShown(SummaryContinue), MostFrames);
            run.RunSeconds(3);
            run.AfterFrame = null;

            // Each frame drew less than the whole screen in most pictures.
            Assert.True(picture.Compared > 500, $"Only {picture.Compared} pictures were compared.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void ClickOnce(GameRun run, string path)
    {
        run.RunUntil(() => run.IsShown(path), MostFrames);

        // The popup fades in first.
        run.RunSeconds(1);
        run.Click(path);
        run.RunSeconds(1);
    }

    // A hand card shows only its left strip under its right neighbour: the first tap lifts it, the second plays it.
    private static bool Act(GameRun run, SpadesGameMainUI table)
    {
        if (table.Players[0].PokerList?.Pokers.LastOrDefault(card => card.CanOpration && card.Node.IsActiveInTree) is not { } card)
            return false;

        var node = card.Node;
        var at = node.ToWorld(new Vector3(node.Rect.Left + 20, node.Rect.Center.Y, 0));
        if (ScreenSpace.TryToScreen(node, at, out var point))
        {
            run.PressAt(point);
            run.Release();
            run.PressAt(point);
            run.Release();
        }

        return false;
    }
}
