namespace Brindlemark.Game;

/// <summary>The screen canvas under which all forms live. Its node's space is form space.</summary>
public sealed class UIFormInstances : MonoSingleton<UIFormInstances>
{
    public const string DefaultGroup = "Default";
    public const string DialogGroup = "Dialog";

    /// <summary>A canvas order in front of every form, for flying icons.</summary>
    public const int OverlayOrder = 4 * UGuiForm.GroupDepthFactor;

    /// <summary>From the back to the front.</summary>
    private static readonly string[] Groups = [DefaultGroup, DialogGroup, "Guide", "Top"];

    private static readonly Type[] FormTypes =
        [.. typeof(UGuiForm).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UGuiForm)) && !type.IsAbstract)];

    public Canvas UICanvas => Node.Require<Canvas>();

    /// <summary>Makes the form root with its groups and the input mask, and registers every form class under its name.</summary>
    public static UIFormInstances Create(Node framework)
    {
        var builtin = framework.Find("Builtin") ?? new Node("Builtin", framework);
        var root = new Node(nameof(UIFormInstances), builtin.Find("UI") ?? new Node("UI", builtin));
        root.Add<Canvas>();
        for (var depth = 0; depth < Groups.Length; depth++)
        {
            FormManager.Current.AddGroup(Groups[depth], depth, new Node($"UI Group - {Groups[depth]}", root).Stretch());
        }

        foreach (var type in FormTypes)
        {
            AssetCatalog.Current.Register(
                new Template(type.Name, () => new Node(type.Name).Add((UGuiForm)Activator.CreateInstance(type)!).Node));
        }

        FormManager.Current.Closed += form => AnnounceClosed(form.Request);
        FormManager.Current.Dropped += AnnounceClosed;
        HandOverCover.Create(FormManager.Current.GetGroup(DefaultGroup)!);
        var dialogs = FormManager.Current.GetGroup(DialogGroup)!;
        MaskForm.Create(dialogs);
        UserResourceForm.Create(dialogs);
        return root.Add<UIFormInstances>();
    }

    private static void AnnounceClosed(FormRequest request) =>
        EventPool.Current.Fire(null, new UIFormClosedEventArgs(UIExtension.IdOf(request)));
}
