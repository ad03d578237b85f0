namespace MathTrail.Tests.Screens.Gallery;

using System.Numerics;
using MathTrail.Boot;
using MathTrail.Data;
using MathTrail.Platform.Hosting;
using MathTrail.Screens.Gallery;
using SkiaSharp;

public class CharacterSheetScreenTests
{
    // Between the eyes, below the brows and above the nose: only the skin-tinted body shows there.
    private static readonly Vector2 Forehead = new(200f / 400, 160f / 400);

    [Fact]
    public void EveryCellShowsItsCharactersSkinOverItsLevelsBackground()
    {
        GameBoot.Register();
        using var host = new HeadlessHost((int)GameHost.ReferenceWidth, (int)MathF.Ceiling(CharacterSheetScreen.Height), CharacterSheetScreen.SCREEN);
        host.Step(2);
        using var bmp = host.Render();
        foreach (var c in DataManager.Characters)
            foreach (var level in new[] { 1, 7, 12 })
            {
                var cell = host.Screen!.Find($"Character {c.Id} level {level}");
                Assert.NotNull(cell);
                var r = cell!.WorldRect; // canvas units, y up: Bottom is the top edge on screen
                var p = host.Game.CanvasToPixel(new Vector2(r.Left + Forehead.X * r.Width, r.Bottom - Forehead.Y * r.Height));
                var skin = bmp.GetPixel((int)p.X, (int)p.Y);
                Assert.True(Near(skin, c.SkinColor), $"character {c.Id} level {level}: {skin} where the skin {c.SkinColor} should be");

                // The corner shows the level's own scene, not the sheet's cream.
                var corner = host.Game.CanvasToPixel(new Vector2(r.Left + 3, r.Bottom - 3));
                Assert.False(Near(bmp.GetPixel((int)corner.X, (int)corner.Y), GalleryScreen.Cream), $"character {c.Id} level {level}: no background");
            }
    }

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 4 && Math.Abs(a.Green - b.Green) <= 4 && Math.Abs(a.Blue - b.Blue) <= 4;
}
