namespace Brindlemark.Game;

public abstract partial class Element
{
    private const int UnderCloudOrder = 90;
    private const int FlyingOrder = 100;
    private const int DraggedOrder = 10;
    private const int FrameOrder = 1;

    private SortingGroup spriteGroup = null!;
    private SpriteRenderer? frame;
    private SpriteRenderer? ground;
    private bool isLifted;

    /// <summary>The picture. Its node is a sorting group, so what hangs beneath it moves and sorts with it.</summary>
    public SpriteRenderer SpriteRenderer { get; private set; } = null!;

    /// <summary>The picture's place in the board's drawing order: one with a greater place is drawn over it.</summary>
    public (SortingLayer Layer, int Order) DrawingPlace => (spriteGroup.Layer, spriteGroup.Order);

    public string SpriteName => SpriteRenderer.Sprite?.Name ?? "";

    /// <summary>A second picture on top of the first, such as a chest's badge; it turns grey with it.</summary>
    protected SpriteRenderer? SpriteTypeIcon { get; set; }

    protected Node SpriteNode => SpriteRenderer.Node;

    /// <summary>
    /// Where the picture rests on the element: half a unit higher for each column beyond the first. The pictures of wider
    /// elements are drawn round a pivot that much higher, so that they stand on their cells all the same.
    /// </summary>
    public Vector3 SpriteOriPos => new(0, (Width - 1) * 0.5f, 0);

    /// <summary>The frame on the ground that marks the selection and the members of a merge group.</summary>
    private SpriteRenderer Frame => frame ??= ElementTemplates.AddFrame(Node, GetSize(), FrameOrder);

    public virtual void ShowAppearance() => SpriteRenderer.Sprite = Effects.Picture(Row.BoardSprite);

    public virtual Sprite? GetUISprite() => Effects.Picture(Row.UiSprite);

    public Sprite? GetSprite() => SpriteRenderer.Sprite;

    /// <summary>Half the height of the picture as it is drawn, in board units.</summary>
    public float GetSpriteRenderHeight() => SpriteRenderer.Bounds.Height * 0.5f;

    /// <summary>Half the height of the picture, in its own pixels.</summary>
    public float GetSpriteTextureHeight() => (SpriteRenderer.Sprite?.PixelBounds().Height ?? 0) * 0.5f;

    /// <summary>
    /// How far the picture reaches above the element's position, in board units; marks and panels stand on top of that. The
    /// pictures stand on their feet, so this is their whole height above the stand point, not half of it.
    /// </summary>
    public float GetSpriteTopHeight() => GetSpriteTopPixels() / Sprite.PixelsPerUnit;

    /// <summary>The whole height of the picture's bounds, foot to top, in board units; the panels over the element stand on it.</summary>
    public float GetSpritePictureHeight() => (SpriteRenderer.Sprite?.PixelBounds().Height ?? 0) / Sprite.PixelsPerUnit;

    /// <summary>The same height in pixels.</summary>
    public virtual float GetSpriteTopPixels() => (SpriteRenderer.Sprite?.PixelBounds().YMax ?? 0) + (SpriteOriPos.Y * Sprite.PixelsPerUnit);

    /// <summary>The point of the picture's node that stands a height above the element's position.</summary>
    protected Vector3 AbovePosition(float height) => new Vector3(0, height, 0) - SpriteOriPos;

    /// <summary>Puts the picture at rest for the element's width (start-up, step 4).</summary>
    private void RestPicture() => SpriteNode.LocalPosition = SpriteOriPos;

    /// <summary>Draws the element among the others on the board, behind whatever stands in front of its farthest cell.</summary>
    public virtual void ReSetCurrentLayer()
    {
        if (cell is null)
        {
            return;
        }

        var order = cell.LayerID;
        foreach (var covered in cells)
        {
            order = Math.Min(order, covered.LayerID);
        }

        Sort(SortingLayer.Cloud, cell.Cloud is null ? order : UnderCloudOrder);
        if (isLifted)
        {
            isLifted = false;
            PlayClip(ElementClips.PutDown);
        }
    }

    public virtual void OnOpenCloudComplete() => ReSetCurrentLayer();

    /// <summary>Sorts the element while its cloud dissolves: behind the smoke of the neighbours that are already open.</summary>
    public void SetLayerElement(bool playCloudAni)
    {
        if (cell is null)
        {
            return;
        }

        Cell?[] behind = playCloudAni ? [GetLeftCell(), GetUpCell()] : [];
        Sort(SortingLayer.Cloud, behind.OfType<Cell>().Where(other => other.IsShow()).DefaultIfEmpty(cell).Min(other => other.LayerID));
    }

    /// <summary>Draws the element over everything on the board, for a flight.</summary>
    public void SetLayerUI() => Sort(SortingLayer.UI, FlyingOrder);

    /// <summary>Picks the element up for a drag; <see cref="ReSetCurrentLayer"/> puts it down again.</summary>
    public void SetSelectLayer()
    {
        // It may have been caught on its way from a merge or a drop.
        Node.KillTweens();
        Sort(SortingLayer.UI, DraggedOrder);
        isLifted = true;
        PlayClip(ElementClips.PickUp);
    }

    public virtual void SetSpriteSorting(int sorting)
    {
        spriteGroup.Order = sorting;
        ReSetCurrentLayerEffect();
    }

    /// <summary>Sorts what travels with the element outside its picture's group.</summary>
    public virtual void ReSetCurrentLayerEffect()
    {
        if (moveEffect?.Get<SortingGroup>() is { } trail)
        {
            (trail.Layer, trail.Order) = (spriteGroup.Layer, spriteGroup.Order - 1);
        }

        ElementExtra?.Sort(spriteGroup.Layer, spriteGroup.Order);
        timerForm?.Sort(spriteGroup.Layer, spriteGroup.Order);
    }

    /// <summary>Shows the white frame on the ground, or hides it.</summary>
    protected void ShowFrame(bool show)
    {
        if (show)
        {
            TintFrame(refused: false);
        }

        frame?.Node.Active = show;
    }

    // A refusal has to be seen over clouds and fixed elements too.
    private void TintFrame(bool refused)
    {
        Frame.Color = refused ? EffectColors.Refusal : Color.White;
        Frame.Layer = refused ? SortingLayer.UI : SortingLayer.Cloud;
    }

    private void Sort(SortingLayer layer, int order)
    {
        spriteGroup.Layer = layer;
        SetSpriteSorting(order);
    }

    private void ShowFilter(bool fogged)
    {
        SpriteRenderer.Filter = fogged ? SpriteFilter.Gray : OriMaterial;
        SpriteTypeIcon?.Filter = SpriteRenderer.Filter;
        if (!CanMove)
        {
            ground ??= ElementTemplates.AddGround(Node, GetSize());
            ground.Filter = fogged ? SpriteFilter.Gray : SpriteFilter.None;
        }
    }
}
