using System.Numerics;
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>The five seconds that take a video's place: pieces merge their way up a chain while a tip is shown.</summary>
/// <param name="ended">Told whether the card ran to its end.</param>
internal sealed class VideoCard(Action<bool> ended) : Component
{
    private const float Seconds = 5;
    private const int Merges = 4;
    private const float MergeSeconds = 1.1f;
    private const float PieceSize = 150;
    private const float PieceSpread = 230;

    private static readonly string[] Chains = ["element_merge_wood", "element_merge_stone", "element_merge_clay"];

    private FillBar bar = null!;
    private float elapsed;

    protected override void OnCreate()
    {
        Node.Require<Canvas>().Order = UIFormInstances.OverlayOrder;
        var dialog = Kit.Dialog(Node, 860, 610, TextId.VideoTitle, () => End(wasWatched: false)).Node;
        BuildFilm(new Node("Film", dialog).Sized(768, 360).At(Anchor.Top, 0, -252));
        var tip = TextId.FirstVideoTip + Rng.Effects.Range(0, TextId.LastVideoTip - TextId.FirstVideoTip + 1);
        Kit.Name(dialog, "Tip", tip, 20).Sized(760, 60).At(Anchor.Bottom, 0, 142);
        bar = Kit.Bar(dialog, "Progress", 620, "ui_bar_gold").At(Anchor.Bottom, 0, 92);
        Kit.Icon(bar.Node, "Gift", "icon_gift", 56).At(Anchor.Right, 4, 4);
        Kit.Body(dialog, "Hint", TextId.VideoHint, 17).Sized(700, 28).At(Anchor.Bottom, 0, 56);
    }

    // Late, so that the game's own back key has already seen the press, and left it to the video.
    protected override void LateUpdate()
    {
        elapsed += Time.DeltaTime;
        bar.Value = elapsed / Seconds;
        if (elapsed >= Seconds || Input.WasPressed(Key.Escape))
        {
            End(wasWatched: elapsed >= Seconds);
        }
    }

    private static void BuildFilm(Node film)
    {
        film.Add(new Mask { CornerRadius = 20 });
        var scenery = Kit.Picture(film, "Scenery", "title_picture").Sized(800, 450);
        scenery.Node.ScaleTo(1.15f, Seconds).SetEase(Ease.Linear);
        new Node("Haze", film).Stretch().Add(new Image { Color = Color.White.WithAlpha(0.45f) });
        Kit.Rays(film, 520).Color = Color.White;
        ShowLevel(new Node("Stage", film), Rng.Effects.Pick(Chains), 1);
    }

    /// <summary>Shows a level of the chain; two more of it slide in, and the three become the next.</summary>
    private static void ShowLevel(Node stage, string chain, int level)
    {
        stage.DestroyChildren();
        var picture = $"{chain}_{level.ToText()}_ui";
        var middle = Kit.Icon(stage, "Piece", picture, PieceSize + (level * 20)).Node;
        middle.Scale = 0.4f;
        middle.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        new Node("Stars", stage).Add(new ParticleEmitter(level > Merges ? Particles.Confetti : Particles.Sparks));
        if (level > Merges)
        {
            return;
        }

        foreach (var side in (int[])[-1, 1])
        {
            var piece = Kit.Icon(stage, "Piece", picture, PieceSize).At(side * PieceSpread, 0).Node;
            piece.Scale = 0;
            piece.ScaleTo(1, 0.3f).SetDelay(0.15f).SetEase(Ease.OutBack);
            piece.MoveLocalTo(Vector3.Zero, 0.4f).SetDelay(MergeSeconds - 0.5f).SetEase(Ease.InBack);
        }

        Scheduler.After(MergeSeconds - 0.1f, () => ShowLevel(stage, chain, level + 1), stage);
    }

    private void End(bool wasWatched)
    {
        Node.Destroy();
        ended(wasWatched);
    }
}
