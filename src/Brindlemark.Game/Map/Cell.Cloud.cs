namespace Brindlemark.Game;

public sealed partial class Cell
{
    /// <summary>The cloud that hides the cell until its area opens.</summary>
    public Cloud? Cloud
    {
        get;
        set
        {
            field = value;
            UserMapData.isCloud = value is not null;
            if (value is not null)
            {
                UserMapData.CellElementData = null;
            }
        }
    }

    /// <summary>Whether the player can see the cell: it has no cloud, or its cloud is dissolving.</summary>
    public bool IsShow() => Cloud is null || Cloud.isPlayUnlockAni();

    /// <summary>Removes the cloud. With <paramref name="init"/> the board is loading and the element takes no notice.</summary>
    public void OpenCloud(bool isAni, bool init)
    {
        if (Cloud is not { } cloud)
        {
            return;
        }

        if (!isAni)
        {
            RemoveCloud(cloud, tellElement: !init);
            return;
        }

        cloud.PayUnlockAnim();
        Element?.SetLayerElement(playCloudAni: true);
        map.Delay(
            Cloud.OpeningSeconds,
            () =>
            {
                cloud.OnCloudSmokeAniFinish();
                RemoveCloud(cloud, tellElement: true);
            },
            masks: false);
    }

    private void RemoveCloud(Cloud cloud, bool tellElement)
    {
        cloud.Node.Destroy();
        Cloud = null;
        if (!tellElement || Element is not { } element)
        {
            return;
        }

        element.ReSetCurrentLayer();
        element.OnOpenCloudComplete();
        GameEntry.LGlobaData.GetElement(element);
        ElementGenerator.Instance.AddQuickWorker(element);
        ElementGenerator.Instance.AddHighestPocketWatchs(element);
    }
}
