namespace Brindlemark.Game;

/// <summary>Owns the developer panel for the whole run.</summary>
public sealed class GMConfigManager : MonoSingleton<GMConfigManager>
{
    private Node? gmUI;

    /// <summary>Whether the load that follows the debugger window has started; it runs once a run at most.</summary>
    private bool init;

    /// <summary>True while the panel is shown, folded or not. It keeps a tester's doings out of analytics and the backend.</summary>
    public bool IsGmOpen { get; set; }

    private static string PanelAddress => AssetUtility.GetCommonUIAsset(GMUI.AssetName);

    public override void Init() => Node.Persistent = true;

    /// <summary>Shows the panel, creating it the first time.</summary>
    public void CreateGM()
    {
        if (gmUI is not null)
        {
            gmUI.Active = true;
            return;
        }

        gmUI = AssetLoadManager.LoadSys<Template>(PanelAddress)?.Instantiate(Node);
        gmUI?.Require<GMUI>().InitAddItem();
    }

    protected override void Update()
    {
        if (init || !GameEntry.Services.DebuggerWindowShown())
        {
            return;
        }

        init = true;
        _ = AssetLoadManager.LoadAssetAsync<Template>(PanelAddress, OnPanelLoaded);
    }

    // The lists of a panel made this way are filled when the board has loaded. A panel that the code made is kept.
    private void OnPanelLoaded(Template? panel)
    {
        if (panel is not null && gmUI is null)
        {
            gmUI = panel.Instantiate(Node);
        }
    }
}
