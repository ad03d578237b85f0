/*
 * Builds tables on a headless canvas and checks the kinds of their cells, the order of their
 * pieces, taps, removal and scrolling. Tests add a section first and then cells, which go to the
 * section added last. SetupLayout or RefreshCells must run afterwards, because a cell's kind and
 * its separator line depend on its final place among the others.
 */
namespace MathTrail.Tests.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Ui;

public class TableTests
{
    static (HeadlessHost host, Table table) Create()
    {
        var host = InfraHost.Create();
        return (host, TableTemplates.BuildTable(host.Canvas));
    }

    /// <summary>
    /// Leaving out the action makes a cell that ignores taps.
    /// </summary>
    static TableCell Cell(Table table, string label, Action? action = null)
        => table.AddCell(new[] { Label(label) }, action)!;

    static View Label(string text)
    {
        var v = new View("Label");
        // Fills the cell, so a tap on the label's centre lands inside the cell.
        v.Stretch();
        v.AddComponent<Text>().Value = text;
        return v;
    }

    static bool SeparatorShown(TableCell c) => c.separatorLine!.View.Active;

    /// <summary>
    /// A header takes the top place itself, so the first cell below it is a middle one, and a lone
    /// cell becomes bottom and not single.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { TableCell.Kind.single })]
    [InlineData(true, 1, new[] { TableCell.Kind.bottom })]
    [InlineData(false, 3, new[] { TableCell.Kind.top, TableCell.Kind.middle, TableCell.Kind.bottom })]
    [InlineData(true, 3, new[] { TableCell.Kind.middle, TableCell.Kind.middle, TableCell.Kind.bottom })]
    public void Cells_take_their_kind_from_their_place(bool withHeader, int count, TableCell.Kind[] kinds)
    {
        var (host, table) = Create();
        using var _ = host;
        if (withHeader) table.AddSection("Players");
        else table.AddSection();
        // ToList matters: Select is lazy, and without it the cells would be missing at SetupLayout
        // and added anew by every later loop.
        var cells = Enumerable.Range(0, count).Select(i => Cell(table, "Row " + i)).ToList();
        table.SetupLayout();

        Assert.Equal(kinds, cells.Select(c => c.kind));
        // The line divides a cell from the one below, so it shows on top and middle cells and not
        // on the last.
        Assert.Equal(kinds.Select(k => k is TableCell.Kind.top or TableCell.Kind.middle), cells.Select(SeparatorShown));
        Assert.All(cells, c => Assert.Equal(TableCell.CELL_IMAGE, c.cellImage!.Sprite));
    }

    [Fact]
    public void Header_cells_and_footer_stack_in_order_and_cells_answer_taps()
    {
        var (host, table) = Create();
        using var _ = host;
        var tapped = new List<string>();
        var section = table.AddSection("History")!;
        Cell(table, "First", () => tapped.Add("First"));
        Cell(table, "Second", () => tapped.Add("Second"));
        Cell(table, "Plain");
        table.SetupLayout();
        host.Step();

        Assert.Equal(new[] { "TableHeader", "TableCell", "TableCell", "TableCell", "TableFooter" },
            section.View.Children.Select(c => c.Name));
        Assert.Equal("History", section.header!.headerLabel!.Value);
        // World Y grows upwards and Bottom is the larger Y, so this takes each cell's upper edge,
        // and falling values mean running down the list.
        var tops = section.Cells.Select(c => c.View.WorldRect.Bottom).ToList();
        Assert.True(tops[0] > tops[1] && tops[1] > tops[2], "cells do not run down the list");

        host.Tap(host.FindByText("Second")!);
        host.Tap(host.FindByText("Plain")!);
        host.Tap(host.FindByText("First")!);
        // "Plain" was tapped between the two and left no trace, and the order is that of the taps,
        // not of the rows.
        Assert.Equal(new[] { "Second", "First" }, tapped);
    }

    [Fact]
    public void A_section_without_title_starts_with_its_top_piece()
    {
        var (host, table) = Create();
        using var _ = host;
        var section = table.AddSectionNoTitle()!;
        Cell(table, "Only");
        table.SetupLayout();
        Assert.Equal(new[] { "TableTopCellHeader", "TableCell", "TableFooter" }, section.View.Children.Select(c => c.Name));
        Assert.Null(section.header);
        // Must simply do nothing, since there is no label to write to.
        section.SetHeaderLabel("ignored without a header");
        // The top piece does not count as a header, so a lone cell is still single.
        Assert.Equal(TableCell.Kind.single, section.Cells[0].kind);
    }

    [Fact]
    public void Removed_cells_leave_the_others_as_they_were_until_refreshed()
    {
        var (host, table) = Create();
        using var _ = host;
        var section = table.AddSection()!;
        var cells = Enumerable.Range(0, 3).Select(i => Cell(table, "Row " + i)).ToList();
        section.RefreshCells();

        section.RemoveCell(cells[2]);
        // The cell leaves the list with RemoveCell; its view is checked after a frame has passed.
        host.Step();
        Assert.True(cells[2].View.IsDestroyed);
        Assert.Equal(new[] { cells[0], cells[1] }, section.Cells);
        // Still middle although it is now last: RemoveCell does not work out the kinds again. When
        // several cells go, one RefreshCells at the end is enough.
        Assert.Equal(TableCell.Kind.middle, cells[1].kind);

        section.RefreshCells();
        Assert.Equal(TableCell.Kind.bottom, cells[1].kind);
        Assert.False(SeparatorShown(cells[1]));
    }

    [Fact]
    public void A_long_list_scrolls_to_its_last_cell()
    {
        var (host, table) = Create();
        using var _ = host;
        table.AddSection("Rounds");
        for (int i = 0; i < 25; i++) Cell(table, "Round " + i);
        table.SetupLayout();
        host.Step();
        var last = host.FindByText("Round 24")!;
        // The lower edge of the screen is Y = 0, so a negative Top means the label reaches below
        // it.
        Assert.True(last.WorldRect.Top < 0, "the last cell should start below the screen");

        // Moves the finger up by 1700 units in 20 steps, which pulls the later rows into view.
        host.Drag(new System.Numerics.Vector2(768, 300), new System.Numerics.Vector2(768, 2000), 20);
        // Gives the list time to come to rest before it is measured.
        host.Wait(1f);
        Assert.InRange(last.WorldRect.MidY, 0, 2048);
    }

    [Fact]
    public void Sections_are_listed_in_the_content_in_order()
    {
        var (host, table) = Create();
        using var _ = host;
        var one = table.AddSection("One")!;
        var two = table.AddSection("Two")!;
        Cell(table, "In two");
        Assert.Equal(new[] { one, two }, table.Sections);
        // The cell was added after both sections, so it belongs to the second and leaves the first
        // empty.
        Assert.Empty(one.Cells);
        Assert.Single(two.Cells);
        Assert.Equal(new[] { one.View, two.View }, table.tableContent!.Children);
    }
}
