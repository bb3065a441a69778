namespace Brindlemark.Game;

/// <summary>
/// Makes every element, cloud and area sign. A new element stands on no cell: its maker places it before it starts, or it
/// becomes a bubble.
/// </summary>
public sealed partial class ElementGenerator : MonoSingleton<ElementGenerator>
{
    public Element? GenerateElement(ElementRow? row, bool isInit = false)
    {
        if (row is null)
        {
            Log.Warning("t is Null");
            return null;
        }

        var element = Instantiate(row);
        element.Setup(row, ElementKinds.Of(row));
        element.IsInit = isInit;
        return element;
    }

    /// <summary>Makes the element that an element key names, "id,kind" or "id,kind,level".</summary>
    public Element? GenerateElement(string type) => GenerateElement(ElementKey.Parse(type));

    public Element? GenerateElement(ElementKey key) => GenerateElement(key.Kind switch
    {
        ItemType.ElementRoleItem => Tables.ElementRoleItem.Find(key.Id) ?? CurrentRolesItem(key.Level),
        _ => Tables.Element(ElementTables.Kinds.Contains(key.Kind) ? key.Kind : ItemType.ElementWonderItem, key.Id),
    });

    /// <summary>Makes the element that a tile of the map layout shows.</summary>
    public Element? GenerateElement(TileInfo tileInfo)
    {
        if (CellText.First(tileInfo.name, '_') != "element")
        {
            return null;
        }

        tileInfo.InitElement();
        return GenerateElementWithElemntTypeWithId(tileInfo.ElementType, tileInfo.ElementId);
    }

    /// <summary>Makes an element from the kind and id under which saves and layout tiles name it.</summary>
    public Element? GenerateElementWithElemntTypeWithId(ElementType elementType, int elementId) =>
        ElementKinds.FindRow(elementType, elementId) is { } row ? GenerateElement(row, isInit: true) : null;

    /// <summary>Makes a bonus jar that holds an element of the row.</summary>
    public ElementExtra GenerateJar(ElementRow held)
    {
        var jar = Instantiate<ElementExtra>(ElementTemplates.Jar);
        jar.Setup(held, ElementType.ElementExtra);
        return jar;
    }

    /// <summary>Makes the jar of a saved record; none when what it held no longer exists.</summary>
    public ElementExtra? GenerateJar(CellElementData record) =>
        record.collectReward?.FirstOrDefault() is ({ } kindName, var id)
        && Enum.TryParse<ElementType>(kindName, out var kind)
        && ElementKinds.FindRow(kind, id) is { } held
            ? GenerateJar(held)
            : null;

    public Cloud GenerateCloud() => Template.Named("Cloud").Instantiate(Map.Instance.Grid).Require<Cloud>();

    public AreaLock GenerateAreaLock() => Template.Named("AreaLock").Instantiate(Map.Instance.Grid).Require<AreaLock>();

    /// <summary>The unfogged elements of an id that are in a state, in board order; never a jar.</summary>
    public List<Element> GetElementById(int id, ElementState state) =>
    [
        .. Map.Instance.Cells.Values
            .Where(cell => cell is { IsMainPoint: true, IsLock: false, Element: not (null or ElementExtra) })
            .Select(cell => cell.Element!)
            .Where(element => element.ElementId == id && element.ElementState == state),
    ];

    // One subscription serves the whole board, which saves each of its elements from taking its own.
    public override void Init()
    {
        GameEntry.Event.Subscribe<OpenSoftGuiderEventArgs>(e => PassSoftGuide(e.Type, e.Param, show: true));
        GameEntry.Event.Subscribe<CloseSoftGuiderEventArgs>(e => PassSoftGuide(e.Type, e.Param, show: false));
        GameEntry.Event.Subscribe<ShowMergerRewardEventArgs>(e => ForEach<ElementItem>(item => item.ShowReward(e)));
    }

    private static void PassSoftGuide(int kind, string param, bool show) =>
        ForEach<Element>(element => element.OnSoftGuide(kind, param, show));

    private static void ForEach<T>(Action<T> action) => Map.Instance.BoardElements.OfType<T>().ToList().ForEach(action);

    private static DRElementRoleItem? CurrentRolesItem(int level) =>
        Tables.ElementRoleItem.Rows.FirstOrDefault(row => row.Type == RoleManager.Instance.CurrentRole?.Element && row.Level == level);

    private static Element Instantiate(ElementRow row) => row switch
    {
        DRElements resource => Fixed(Instantiate<ResourceElement>(ElementTemplates.Resource), resource.IsFixed),
        DRElementItem { IsLastLevel: true } => Instantiate<ElementFunctionBuliding>(ElementTemplates.FunctionBuilding),
        DRElementItem => Instantiate<ElementItem>(ElementTemplates.Item),
        DRElementWonderItem => Instantiate<ElementWonderItem>(ElementTemplates.WonderItem),
        DRElementCastleItem => Instantiate<ElementCastleItem>(ElementTemplates.CastleItem),
        DRElementPlant => Instantiate<ElementPlant>(ElementTemplates.Plant),
        DRElementCrop => Instantiate<ElementCrop>(ElementTemplates.Plant),
        DRElementBox => Instantiate<ElementBox>(ElementTemplates.Box),
        DRElementFruit => Instantiate<ElementFruit>(ElementTemplates.Box),
        DRElementRoleItem => Instantiate<ElementRoleItem>(ElementTemplates.Box),
        DRElementBuy => Instantiate<ElementBuy>(ElementTemplates.Box),
        _ => Instantiate<ElementProps>(ElementTemplates.Prop),
    };

    private static Element Fixed(Element element, bool isFixed)
    {
        element.CanMove = !isFixed;
        return element;
    }

    private static T Instantiate<T>(string template)
        where T : Element, new() => Template.Named(template).Instantiate(Map.Instance.Grid).Add<T>();
}
