namespace Brindlemark.ContentBuild;

/// <summary>A character of the scene being compiled, and where the lines so far have left it.</summary>
internal sealed class Actor(RoleType type)
{
    public RoleType Type => type;

    public Vector2 Point { get; set; }

    public float Heading { get; set; } = Headings.Front;

    public string Stream(string part) => $"{type}_{part}";
}
