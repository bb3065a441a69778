namespace Brindlemark.Game;

// The forms of the text columns that only one table has, or whose form depends on the row.

/// <summary>Production variants joined by '|', each of output entries "id,weight,score,kind" joined by ';'.</summary>
public sealed class OutputsAttribute : CellForm
{
    protected override string Words => "variants joined by '|', each of entries \"id,weight,score,kind\" joined by ';'";
    protected override void Read(string cell)
    {
        foreach (var variant in cell.Split('|'))
        {
            Array.ForEach(CellText.Split(variant, ';'), entry => OutputEntry.Parse(entry));
        }
    }
}

/// <summary>The name of an <see cref="ActivityType"/>.</summary>
public sealed class ActivityNameAttribute : CellForm
{
    protected override string Words => "the name of an activity";
    protected override void Read(string cell)
    {
        if (!Enum.TryParse<ActivityType>(cell, out _))
        {
            throw new FormatException();
        }
    }
}

/// <summary>"login_time", or a local hour written "year/month/day/hour".</summary>
public sealed class ActivityStartAttribute : CellForm
{
    protected override string Words => "\"login_time\" or \"year/month/day/hour\"";
    protected override void Read(string cell) => ActivityTime.ParseStart(cell);
}

/// <summary>An element key and a percentage joined by '_'; anything else gives no extra drop.</summary>
public sealed class RainExtraAttribute : CellForm
{
    protected override string Words => "an element key and a percentage joined by '_'";
    protected override void Read(string cell)
    {
        if (cell.Split('_') is [var key, var percent])
        {
            ElementKey.Parse(key);
            CellText.Int(percent);
        }
    }
}

/// <summary>The parts of a story task: "kind,itemType,itemId,count", or "3,count" for tools, joined by '|'.</summary>
public sealed class TaskPartsAttribute : CellForm
{
    protected override string Words => "parts \"kind,itemType,itemId,count\" or \"3,count\" joined by '|'";
    protected override void Read(string cell) => Array.ForEach(CellText.Split(cell, '|'), part => TaskDesc.Parse(part));
}

/// <summary>"kind|parameter|parameter", read as <see cref="TaskLock"/> reads it.</summary>
public sealed class TaskLockAttribute : CellForm
{
    protected override string Words => "\"kind|parameter\", with two parameters for kind 5";
    protected override void Read(string cell)
    {
        switch (CellText.First(cell, '|'))
        {
            case "1" or "2" or "3" or "4" or "7" or "8":
                CellText.IntAt(cell, '|', 1);
                break;
            case "5":
                CellText.IntAt(cell, '|', 1);
                CellText.IntAt(cell, '|', 2);
                break;
        }
    }
}

/// <summary>A shop good's "kind|parameter", where the parameter of a discovery is "id_kind".</summary>
/// <param name="discovery">The kind that names an element.</param>
/// <param name="numbered">The kinds whose parameter is a whole number.</param>
public sealed class ShopConditionAttribute(int discovery, params int[] numbered) : CellForm
{
    protected override string Words => "\"kind|parameter\", with \"id_kind\" as the parameter of a discovery";
    protected override void Read(string cell)
    {
        var kind = cell.Length > 0 ? CellText.IntAt(cell, '|', 0) : (int?)null;
        if (kind == discovery)
        {
            CellText.IntAt(CellText.Field(cell, '|', 1), '_', 0);
            CellText.IntAt(CellText.Field(cell, '|', 1), '_', 1);
        }
        else if (kind is { } number && numbered.Contains(number))
        {
            CellText.IntAt(cell, '|', 1);
        }
    }
}

/// <summary>A tag "sprite|textId|colour" over a good, or anything with fewer fields for none.</summary>
public sealed class HotTagAttribute : CellForm
{
    protected override string Words => "\"sprite|textId\" with an optional colour";
    protected override void Read(string cell)
    {
        if (CellText.Split(cell, '|') is [_, var text, ..])
        {
            CellText.Int(text);
        }
    }
}

/// <summary>A camera move "x|y|z|size", where the size may be left out.</summary>
public sealed class CameraMoveAttribute : CellForm
{
    protected override string Words => "\"x|y|z|size\" with decimals, or 0 for where the guide started";
    private const int SizeEntry = 3;

    protected override void Read(string cell)
    {
        if (cell != "0")
        {
            var entries = cell.Split('|');
            CellText.Float(entries[0]);
            CellText.Float(entries[1]);
            if (entries.Length > SizeEntry)
            {
                CellText.Float(entries[SizeEntry]);
            }
        }
    }
}

/// <summary>The holes of a guide's mask, joined by '|'.</summary>
public sealed class MaskAttribute : CellForm
{
    protected override string Words => "holes \"1,shape,scale,x_y\" or \"0,width_height,x_y\" joined by '|'";
    protected override void Read(string cell) => MaskEntry.ParseAll(cell);
}

/// <summary>Models "name_x_y_z_rx_ry" with decimals, joined by '|'.</summary>
public sealed class GuideModelsAttribute : CellForm
{
    protected override string Words => "models \"name_x_y_z_rx_ry\" joined by '|'";
    private const int Pose = 5;

    protected override void Read(string cell)
    {
        foreach (var entry in cell.Split('|'))
        {
            var name = CellText.First(entry, '_');
            AtLeast(Pose, CellText.Floats(entry[(name.Length + 1)..], '_').Length);
        }
    }
}

/// <summary>A guide's steps: one for a hint, which runs a single step, and any number for a hard guide.</summary>
public sealed class GuideStepsAttribute : ChosenForm
{
    private static readonly CellFormAttribute HardSteps = new NumbersAttribute('|') { Least = 1 };
    private static readonly CellFormAttribute HintStep = new NumberAttribute();

    protected override CellFormAttribute FormOf(DataRow row) => ((DRGuide)row).IsHard ? HardSteps : HintStep;
}

/// <summary>What starts a guide: a number for the areas that the player has opened.</summary>
public sealed class GuideTriggerAttribute : ChosenForm
{
    private static readonly CellFormAttribute Number = new NumberAttribute();

    protected override CellFormAttribute? FormOf(DataRow row) =>
        ((DRGuide)row).TriggerType == GuideTrigger.AreaOpened ? Number : null;
}

/// <summary>A step's start parameter, whose form its start action chooses.</summary>
public sealed class StepStartAttribute : ChosenForm
{
    private static readonly CellFormAttribute Elements = new NumberListsAttribute('|', '_') { Least = 4 };
    private static readonly CellFormAttribute Models = new GuideModelsAttribute();
    private static readonly CellFormAttribute Number = new NumberAttribute();
    private static readonly CellFormAttribute Ids = new NumbersAttribute('|');

    protected override CellFormAttribute? FormOf(DataRow row) => ((DRGuideStep)row).StartEventType switch
    {
        StepAction.CreateElements => Elements,
        StepAction.ShowModels => Models,
        StepAction.FinishTask => Number,
        SoftHint.Resource or SoftHint.Wonder or SoftHint.FunctionBuilding or SoftHint.MergeItem or SoftHint.AreaSign => Ids,
        _ => null,
    };
}

/// <summary>A step's finish parameter: a number for the steps that wait for a task or an area.</summary>
public sealed class StepFinishAttribute : ChosenForm
{
    private static readonly CellFormAttribute Number = new NumberAttribute();

    protected override CellFormAttribute? FormOf(DataRow row) =>
        ((DRGuideStep)row).FinishType is StepFinish.Wait or StepFinish.AreaOpened ? Number : null;
}

/// <summary>A surprise-gift setting: days after taking, or "least|most" hours for the others.</summary>
public sealed class SurpriseGiftSettingAttribute : ChosenForm
{
    private static readonly CellFormAttribute Days = new NumberAttribute();
    private static readonly CellFormAttribute Range = new NumbersAttribute('|');

    protected override CellFormAttribute FormOf(DataRow row) => row.Id == (int)SurpriseGiftPause.AfterTaking ? Days : Range;
}

/// <summary>The text of a floating-object setting: delays joined by '|', or a pool of rewards.</summary>
public sealed class FloatingSettingAttribute : ChosenForm
{
    private static readonly CellFormAttribute Delays = new NumbersAttribute('|');
    private static readonly CellFormAttribute Pool = new RewardsAttribute('|');

    protected override CellFormAttribute? FormOf(DataRow row) => (FloatingSetting)row.Id switch
    {
        FloatingSetting.FreeDelays or FloatingSetting.DiamondDelays or FloatingSetting.AdDelays => Delays,
        FloatingSetting.CommonPool or FloatingSetting.GoodPool => Pool,
        _ => null,
    };
}

/// <summary>The value of a release setting: a number for the level cap.</summary>
public sealed class ReleaseValueAttribute : ChosenForm
{
    private static readonly CellFormAttribute Number = new NumberAttribute();

    protected override CellFormAttribute? FormOf(DataRow row) =>
        ((DRReleaseControl)row).Item == ReleaseControlManager.MaxLevelItem ? Number : null;
}

/// <summary>The text of a config setting, in the form that its reader takes.</summary>
public sealed class ConfigSettingAttribute : ChosenForm
{
    private static readonly Dictionary<int, CellFormAttribute> Forms = new()
    {
        [ConfigId.CollectionReward] = new NumberListsAttribute(';', '|') { Least = 2, SkipsShorter = true },
        [ConfigId.WonderPointShare] = new DecimalAttribute(),
        [ConfigId.ShopRefreshPrice] = new NumberAttribute(),
        [ConfigId.DiamondsPerCoin] = new DecimalAttribute(),
        [ConfigId.JarChances] = new NumbersAttribute('|'),
        [ConfigId.PropJarChances] = new NumbersAttribute('|'),
        [ConfigId.CommonOrderPool] = new OrderPoolAttribute(),
        [ConfigId.FirstOrderChestPool] = new ChestPoolAttribute(),
        [ConfigId.SecondOrderChestPool] = new ChestPoolAttribute(),
        [ConfigId.ThirdOrderChestPool] = new ChestPoolAttribute(),
        [ConfigId.FirstOrderChest] = new NumbersAttribute('|') { Least = 3 },
        [ConfigId.SecondOrderChest] = new NumbersAttribute('|') { Least = 3 },
        [ConfigId.ThirdOrderChest] = new NumbersAttribute('|') { Least = 3 },
    };

    protected override CellFormAttribute? FormOf(DataRow row) => Forms.GetValueOrDefault(row.Id);
}

/// <summary>The pool of common orders, "id_kind_weight_difficulty_diamonds|..."; entries of another length are left out.</summary>
public sealed class OrderPoolAttribute : CellForm
{
    protected override string Words => "entries \"id_kind_weight_difficulty_diamonds\" joined by '|'";
    protected override void Read(string cell) => Array.ForEach(CellText.Split(cell, '|'), entry => OrderManager.ParsePoolEntry(entry));
}

/// <summary>An order chest's pool: "dropType_id_type_weight_count" joined by '|', with a wonder's level after a landscaping entry.</summary>
public sealed class ChestPoolAttribute : CellForm
{
    protected override string Words => "entries \"dropType_id_type_weight_count\" joined by '|'";
    private const int LevelField = 5;

    protected override void Read(string cell)
    {
        foreach (var entry in CellText.Split(cell, '|'))
        {
            var fields = Enum.TryParse<DropType>(CellText.First(entry, '_'), out var drop) && drop == DropType.Landscaping ? LevelField : 4;
            for (var field = 1; field <= fields; field++)
            {
                CellText.IntAt(entry, '_', field);
            }
        }
    }
}
