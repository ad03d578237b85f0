namespace MathTrail.Screens.Gallery;

using System.Collections;
using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>Gentle motion so the sheet shows the tweens and routines at work (and the bench has something to do).</summary>
internal sealed class GalleryMotion : Component
{
    protected override void Start() => StartCoroutine(Bob());

    private IEnumerator Bob()
    {
        var pics = View.Find("Pictures Row");
        if (pics == null) yield break;
        int i = 0;
        while (true)
        {
            var tile = pics.Children[i % pics.Children.Count].Find("Icon");
            if (tile != null)
            {
                var start = tile.AnchoredPosition;
                Tween.Move(tile, start + new Vector2(0, 14), 0.35f, Ease.EaseOutQuad,
                    () => Tween.Move(tile, start, 0.5f, Ease.EaseOutBounce));
            }
            i++;
            yield return new WaitForSeconds(0.9f);
        }
    }
}
