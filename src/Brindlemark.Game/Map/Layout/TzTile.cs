namespace Brindlemark.Game;

/// <summary>A named ground picture, optionally with variants or animation frames.</summary>
public sealed class TzTile(string name, Sprite? sprite = null)
{
    public bool walkable;
    public bool destroable;

    /// <summary>Variants, of which each grid position always shows the same one.</summary>
    public Sprite[] m_RandomSprites = [];

    public Sprite[] m_AnimatedSprites = [];
    public float m_MinSpeed = 1;
    public float m_MaxSpeed = 1;
    public float m_AnimationStartTime;

    public string Name => name;

    public Sprite? GetSprite(Vector2Int position)
    {
        if (m_RandomSprites.Length == 0)
        {
            return m_AnimatedSprites.LastOrDefault() ?? sprite;
        }

        if (m_AnimatedSprites.Length > 0)
        {
            Log.Error("RandomSprites and AnimatedSprites can't exist at the same time");
            return null;
        }

        return RandomAt(position).Pick(m_RandomSprites);
    }

    /// <summary>The tile's frames with a speed drawn from its range, or null for a still tile.</summary>
    public (Sprite[] Frames, float Speed, float StartTime)? GetAnimation() =>
        m_AnimatedSprites.Length == 0 ? null : (m_AnimatedSprites, Rng.Effects.Range(m_MinSpeed, m_MaxSpeed), m_AnimationStartTime);

    /// <summary>A random source that depends on a grid position alone, so that the island looks the same at every start.</summary>
    public static RandomSource RandomAt(Vector2Int position)
    {
        var hash = position.X * 32769L + 0xABCD1234;
        hash = ((hash + 0x0987EFAB) & uint.MaxValue) ^ (hash >>> 11);
        hash = (hash ^ position.Y) * 129 + 0x46AC12FD;
        return new RandomSource((int)((hash + 0xBE9730AF) ^ (hash << 11)));
    }
}
