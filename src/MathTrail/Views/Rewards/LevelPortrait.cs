using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>
/// The player's character dressed for a level, stacked from the character layers: the levels list
/// draws it until the layered player character view is shared.
/// </summary>
public class LevelPortrait : Component
{
    public void SetupCharacter(bool isMale, int characterType, int level)
    {
        _ = isMale;
        View.DestroyChildren();
        Layer("background", CharacterLayers.BackgroundKey(level), null);
        var c = DataManager.Characters.FirstOrDefault(ch => ch.Id == characterType) ?? DataManager.Characters.FirstOrDefault();
        if (c == null) return;
        foreach (var part in CharacterLayers.Parts(c, level))
            Layer(part.Layer, CharacterLayers.Sheet(c) + "/" + part.SpriteName, part.Tint);
    }

    void Layer(string name, string key, SKColor? tint)
    {
        var v = View.AddChild(new View(name));
        v.Stretch();
        var img = v.AddComponent<Image>();
        img.Sprite = key;
        img.Color = tint ?? SKColors.White;
        img.RaycastTarget = false;
    }

    public static LevelPortrait Build(View parent, string name, float x, float y, float size)
    {
        var v = Ui.Place(parent.AddChild(new View(name)), x, y, size, size);
        v.ClipChildren = true;
        return v.AddComponent<LevelPortrait>();
    }
}
