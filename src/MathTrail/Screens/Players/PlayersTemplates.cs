namespace MathTrail.Screens.Players;

using MathTrail.Characters;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Screens.Game;
using MathTrail.Ui;

/// <summary>The player list: back, the title, the rows in a scrolling list, and new and delete under it.</summary>
public static class PlayersTemplates
{
    [Screen(PlayersController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildPlayersScreen()
    {
        var (root, area) = HomeTemplates.Screen(PlayersController.SCREEN);
        var c = root.AddComponent<PlayersController>();
        HomeTemplates.BackRoundButton(area);
        c.titleText = HomeTemplates.Title(area, "Title", 60);

        var paper = PlayerTemplates.Card(area, "ListCard", 88, 290, 1360, 1330);
        // The rows are paper on a darker board, so that the list reads as a list.
        paper.GetComponent<Image>()!.Color = new SkiaSharp.SKColor(0xF1, 0xDD, 0xB8);
        var list = paper.AddChild(new View("List"));
        list.StretchWithMargins(0, 30, 0, 30);
        list.ClipChildren = true;
        c.table = TableTemplates.BuildTable(list);

        (c.newButton, c.newLabel) = PlayerTemplates.TextButton(area, "NewButton", 150, 1690, 580, 200, Message.ButtonColor.green);
        c.newButton.Clicked += c.NewPlayerPushed;
        (c.deleteButton, c.deleteLabel) = PlayerTemplates.TextButton(area, "DeleteButton", 806, 1690, 580, 200, Message.ButtonColor.red);
        c.deleteButton.Clicked += c.DeletePushed;

        Speech.ScreenSpeaker.TopRight(area);
        c.messageManager = Ui.FinishScreen(root);
        return root;
    }
}
