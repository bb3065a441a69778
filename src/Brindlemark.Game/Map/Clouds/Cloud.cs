namespace Brindlemark.Game;

/// <summary>The puff of cloud over one cell of a locked area. Together the puffs roll like a bank.</summary>
public sealed class Cloud : Component
{
    /// <summary>How long a cloud lives on once it has begun to dissolve.</summary>
    public const float OpeningSeconds = 2.3f;

    private const float RollSpeed = 0.55f;

    private static readonly string[] Pictures = ["cloud_puff", "cloud_puff_b", "cloud_puff_c"];
    private static readonly Vector2 RollReach = new(0.11f, 0.07f);

    private SpriteRenderer sprite = null!;
    private Node? smoke;
    private Vector3 rest;
    private float phase;

    public Cell? Cell { get; private set; }

    /// <summary>Whether the cloud has begun to dissolve.</summary>
    public bool isPlayUnlockAni() => smoke is not null;

    /// <summary>Takes its place over a cell, with a shape that depends on the position alone.</summary>
    public void Cover(Cell cell)
    {
        Cell = cell;
        var (x, y) = cell.CellPos;
        Node.Position = cell.WorldPos + Map.TilemapOffset + new Vector3(0, 0, y * 0.1f + x);
        SetCloudLayerOrder(cell.LayerID);
        SetCloudAlpah();

        var random = TzTile.RandomAt(cell.CellPos);
        sprite.Sprite = BoardArt.SpriteNamed(random.Pick(Pictures));
        sprite.FlipX = random.Value < 0.5f;
        (sprite.Node.Scale, rest) = CloudShape.Choose(cell, random);
        sprite.Node.LocalPosition = rest;
        phase = x * 0.7f + y * 0.45f + random.Range(0, 1.5f);
    }

    public void SetCloudLayerOrder(int order) => sprite.Order = order;

    public void SetCloudAlpah() => sprite.Color = Color.White;

    /// <summary>Swaps the puff for one of the same shape that dissolves.</summary>
    public void PayUnlockAnim()
    {
        smoke = CloudObjsComponent.Instance.CreateloudSmoke(Node);
        smoke.LocalPosition = sprite.Node.LocalPosition;
        smoke.Scale = sprite.Node.Scale;
        var puff = smoke.Child(CloudLayout.PuffName).Require<SpriteRenderer>();
        (puff.Sprite, puff.FlipX, puff.Order) = (sprite.Sprite, sprite.FlipX, sprite.Order);
        sprite.Node.Active = false;
        smoke.Require<Animator>().Play(CloudLayout.UnlockState);
    }

    public void OnCloudSmokeAniFinish()
    {
        if (smoke is not null)
        {
            CloudObjsComponent.Instance.HideCloudSmoke(smoke);
        }
    }

    /// <summary>Sways the puff; neighbours are a little out of step, so a slow swell runs through the bank.</summary>
    internal void Roll(Rect view)
    {
        sprite.Enabled = view.Contains(Cell!.WorldPos.XY());
        if (sprite.Enabled)
        {
            var (sin, cos) = Math.SinCos(Time.Now * RollSpeed + phase);
            sprite.Node.LocalPosition = rest + (new Vector2((float)cos, (float)sin) * RollReach).WithZ();
        }
    }

    protected override void OnCreate() => sprite = Node.Child(CloudLayout.PuffName).Require<SpriteRenderer>();
}
