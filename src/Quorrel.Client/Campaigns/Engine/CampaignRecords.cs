using System.Collections;
using System.Globalization;
using System.Text;

namespace Korvane.SDK.Campaign;

public enum ActionType
{
    NATIVE = 0,
    HTML = 1,
    COMMAND = 2,
    UNDEFINED = 3,
}

public enum ActionDecisionType
{
    ACCEPT = 0,
    REJECT = 1,
    ALL = 2,
    UNDEFINED = 3,
}

/// <summary>The engine's own failure, such as a campaign answer that cannot be built into a tree.</summary>
public class CampaignException(string message) : Exception(message);

public sealed class InvalidToken() : CampaignException("The token provided is null");

/// <summary>
/// Reads one field of a campaign record: a missing key keeps the plain default, a null value takes the field's null value,
/// and a value of the wrong kind makes the answer malformed.
/// </summary>
internal static class CampaignReader
{
    public static bool TryGet(Hashtable table, string key, out object? value)
    {
        value = null;
        if (!table.ContainsKey(key))
        {
            return false;
        }

        value = table[key];
        return true;
    }

    public static double Number(object value) => value switch
    {
        double number => number,
        float or decimal or byte or sbyte or short or ushort or int or uint or long or ulong => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        _ => throw new CampaignException($"Expected a number, found {value}"),
    };

    public static int Int(Hashtable table, string key, int whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : (int)Math.Truncate(Number(value));

    public static short Short(Hashtable table, string key, short whenNull) =>
        !TryGet(table, key, out var value) ? (short)0 : value is null ? whenNull : (short)Math.Truncate(Number(value));

    public static long Long(Hashtable table, string key, long whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : (long)Math.Truncate(Number(value));

    public static double Double(Hashtable table, string key, double whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : Number(value);

    public static float Float(Hashtable table, string key, float whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : (float)Number(value);

    public static string? Text(Hashtable table, string key, string? whenNull = "") =>
        !TryGet(table, key, out var value) ? null : value is null ? whenNull : Convert.ToString(value, CultureInfo.InvariantCulture);

    public static bool Bool(Hashtable table, string key) =>
        TryGet(table, key, out var value) && value is not null
        && (value as bool? ?? throw new CampaignException($"Expected a boolean for {key}, found {value}"));

    public static Hashtable? Table(Hashtable table, string key, bool emptyWhenNull = true)
    {
        if (!TryGet(table, key, out var value))
        {
            return null;
        }

        return value switch
        {
            null => emptyWhenNull ? [] : null,
            Hashtable found => found,
            _ => throw new CampaignException($"Expected an object for {key}, found {value}"),
        };
    }

    public static ArrayList? List(Hashtable table, string key)
    {
        if (!TryGet(table, key, out var value))
        {
            return null;
        }

        return value switch
        {
            null => [],
            ArrayList found => found,
            _ => throw new CampaignException($"Expected an array for {key}, found {value}"),
        };
    }
}

/// <summary>What the game knocks at the engine: a decision point with data for the campaign server and its pages.</summary>
public interface IKnockData
{
    string DecisionPoint { get; }

    Hashtable ClientData { get; }

    Hashtable MetaData { get; }
}

public class KnockData : IKnockData
{
    /// <summary>Stands in for absent client data and metadata; nothing writes to it.</summary>
    public static readonly Hashtable EMPTY_HASH = [];

    public KnockData(string? decisionPoint, Hashtable? clientData, Hashtable? metaData, System.Action<bool>? onKnockCompleted)
    {
        DecisionPoint = string.IsNullOrEmpty(decisionPoint) ? "NONE" : decisionPoint;
        ClientData = clientData ?? EMPTY_HASH;
        MetaData = metaData ?? EMPTY_HASH;
        OnKnockCompleted = onKnockCompleted;
    }

    public string DecisionPoint { get; }

    public Hashtable ClientData { get; }

    public Hashtable MetaData { get; }

    public bool CampaignHandledKnock { get; set; }

    public System.Action<bool>? OnKnockCompleted { get; }

    public static KnockData EmptyKnockData() => new("NONE", EMPTY_HASH, EMPTY_HASH, null);

    public void EndKnock() => OnKnockCompleted?.Invoke(CampaignHandledKnock);
}

/// <summary>The campaign server's answer: the decision tree and the actions that its nodes name.</summary>
public class CampaignData
{
    public ActionDecisionData tree = new();

    public List<ActionData> actions = [];

    public static CampaignData GetDataFromHashtable(Hashtable? table)
    {
        var data = new CampaignData();
        if (table is null)
        {
            return data;
        }

        if (CampaignReader.TryGet(table, "tree", out var tree))
        {
            data.tree = ActionDecisionData.GetDataFromHashtable(tree is null ? null : tree as Hashtable ?? throw new CampaignException("The campaign tree is not an object"));
        }

        if (CampaignReader.TryGet(table, "actions", out var actions))
        {
            data.actions = actions is null ? [] : ActionData.GetDataFromArrayList(actions as ArrayList);
        }

        return data;
    }

    public ActionData? GetActionData() => GetActionDataById(tree.idAction);

    public ActionData? GetActionDataById(int dataId) => actions.Find(action => action.id == dataId);
}

/// <summary>One node of a campaign's decision tree, with a child per decision type.</summary>
public class ActionDecisionData
{
    private static readonly ActionDecisionType[] ChildOrder =
        [ActionDecisionType.ACCEPT, ActionDecisionType.REJECT, ActionDecisionType.ALL, ActionDecisionType.UNDEFINED];

    public int idCampaign;

    public int id;

    public string? url;

    public int idAction;

    public Dictionary<ActionDecisionType, ActionDecisionData>? ActionDecisions;

    public static ActionDecisionData GetDataFromHashtable(Hashtable? table)
    {
        var data = new ActionDecisionData();
        if (table is null)
        {
            return data;
        }

        data.idCampaign = CampaignReader.Int(table, "idCampaign", -1);
        data.id = CampaignReader.Int(table, "id", -1);
        data.url = CampaignReader.Text(table, "url");
        data.idAction = CampaignReader.Int(table, "idAction", -1);
        data.ActionDecisions = [];
        foreach (var type in ChildOrder)
        {
            if (CampaignReader.TryGet(table, type.ToString(), out var child) && child is not null)
            {
                data.ActionDecisions[type] = GetDataFromHashtable(child as Hashtable ?? throw new CampaignException($"The {type} child is not an object"));
            }
        }

        return data;
    }

    public override string ToString() => $"[id: {id}, idCampaign: {idCampaign}, idAction: {idAction}, url: {url}]";
}

public class ActionData
{
    public int id;

    public string? name;

    public ActionType type;

    public ActionCommandData? actionCommand;

    public Hashtable? content;

    public long repeatShow;

    public string? timeShow;

    public bool visible;

    public long visibleTime;

    public long timeAfterShow;

    public Hashtable? multipliers;

    public int multiplierDuration;

    public GraphicResourcesData? graphicResources;

    public Dictionary<string, ActionTranslationData>? translations;

    public bool archived;

    public static List<ActionData> GetDataFromArrayList(ArrayList? list)
    {
        var result = new List<ActionData>();
        foreach (var element in list ?? [])
        {
            result.Add(GetDataFromHashtable(element as Hashtable ?? throw new CampaignException("An action is not an object")));
        }

        return result;
    }

    public static ActionData GetDataFromHashtable(Hashtable table)
    {
        var data = new ActionData
        {
            id = CampaignReader.Int(table, "id", -1),
            name = CampaignReader.Text(table, "name"),
            type = !CampaignReader.TryGet(table, "type", out var type) ? ActionType.NATIVE
                : type is null ? ActionType.UNDEFINED : (ActionType)(int)Math.Truncate(CampaignReader.Number(type)),
        };
        if (CampaignReader.TryGet(table, "actionCommand", out var command))
        {
            data.actionCommand = ActionCommandData.GetDataFromHashtable(command is null ? null : command as Hashtable ?? throw new CampaignException("The action command is not an object"));
        }

        if (CampaignReader.TryGet(table, "content", out var content))
        {
            data.content = content switch
            {
                null => [],
                Hashtable entries => new Hashtable(entries),
                string text when text == "{}" => [],
                _ => null,
            };
        }

        data.repeatShow = CampaignReader.Long(table, "repeatShow", -1);
        data.timeShow = CampaignReader.Text(table, "timeShow");
        data.visible = CampaignReader.Bool(table, "visible");
        data.visibleTime = CampaignReader.Long(table, "visibleTime", -1);
        data.timeAfterShow = CampaignReader.Long(table, "timeAfterShow", -1);
        data.multipliers = CampaignReader.Table(table, "multipliers");
        data.multiplierDuration = CampaignReader.Int(table, "multiplierDuration", -1);
        if (CampaignReader.TryGet(table, "graphicResources", out var graphics))
        {
            data.graphicResources = GraphicResourcesData.GetDataFromHashtable(graphics is null ? null : graphics as Hashtable ?? throw new CampaignException("The graphic resources are not an object"));
        }

        if (CampaignReader.TryGet(table, "translations", out var translations))
        {
            data.translations = [];
            foreach (DictionaryEntry entry in translations as Hashtable ?? (translations is null ? [] : throw new CampaignException("The translations are not an object")))
            {
                data.translations[(string)entry.Key] = ActionTranslationData.GetDataFromHashtable(
                    entry.Value as Hashtable ?? throw new CampaignException("A translation is not an object"));
            }
        }

        data.archived = CampaignReader.Bool(table, "archived");
        return data;
    }
}

public class ActionCommandData
{
    public string? id;

    public string? name;

    public string? version;

    public static ActionCommandData GetDataFromHashtable(Hashtable? table) => table is null ? new() : new()
    {
        id = CampaignReader.Text(table, "id"),
        name = CampaignReader.Text(table, "name"),
        version = CampaignReader.Text(table, "version"),
    };
}

public class ActionTranslationData
{
    public string? shortDescription;

    public string? description;

    public string? buttonAccept;

    public string? ButtonReject;

    public static ActionTranslationData GetDataFromHashtable(Hashtable? table) => table is null ? new() : new()
    {
        shortDescription = CampaignReader.Text(table, "shortDescription"),
        description = CampaignReader.Text(table, "description"),
        buttonAccept = CampaignReader.Text(table, "buttonAccept"),
        ButtonReject = CampaignReader.Text(table, "ButtonReject"),
    };
}

public class GraphicResourcesData
{
    public int id;

    public string? name;

    public string? path;

    public int triggerTime;

    public int duration;

    public bool animation;

    public static GraphicResourcesData GetDataFromHashtable(Hashtable? table) => table is null ? new() : new()
    {
        id = CampaignReader.Int(table, "id", -1),
        name = CampaignReader.Text(table, "name"),
        path = GetFixedPath(CampaignReader.Text(table, "path")),
        triggerTime = CampaignReader.Int(table, "triggerTime", -1),
        duration = CampaignReader.Int(table, "duration", -1),
        animation = CampaignReader.Bool(table, "animation"),
    };

    public static string? GetFixedPath(string? path) => path is not null && path.EndsWith('/') ? path[..^1] : path;
}

public readonly struct CampaignActionPair<TFirst, TSecond>(TFirst first, TSecond second)
{
    public readonly TFirst First = first;

    public readonly TSecond Second = second;
}

/// <summary>A pack that a campaign page offers for sale.</summary>
public class CurrencyPack
{
    public short IdCurrencyPack;

    public long IdCurrencyPackFilter;

    public int Amount;

    public int CurrencyType;

    public string? Image;

    public string? Title;

    public string? Description;

    public Hashtable? GraphicResource;

    public short Discount;

    public int LoyaltyPoints;

    public string? PaymentUID;

    public string? FormatPrice;

    public double Value;

    public float Multiplier;

    public string? Currency;

    public string? PaymentDescription;

    public string? PaymentPlatform;

    public ArrayList? FilterBenefits;

    public ArrayList? Benefits;

    public static CurrencyPack GetDataFromHashtable(Hashtable? table)
    {
        var pack = new CurrencyPack();
        if (table is null)
        {
            return pack;
        }

        pack.IdCurrencyPack = CampaignReader.Short(table, "idCurrencyPack", -1);
        pack.IdCurrencyPackFilter = CampaignReader.Long(table, "idCurrencyPackFilter", -1);
        pack.Amount = CampaignReader.Int(table, "amount", 0);
        pack.CurrencyType = CampaignReader.Int(table, "currencyType", 0);
        pack.Image = CampaignReader.Text(table, "image");
        pack.Title = CampaignReader.Text(table, "title");
        pack.Description = CampaignReader.Text(table, "description");
        pack.GraphicResource = CampaignReader.Table(table, "currencyPackFilterGr");
        pack.Discount = CampaignReader.Short(table, "discount", 0);
        pack.LoyaltyPoints = CampaignReader.Int(table, "loyaltyPoints", 0);
        pack.PaymentUID = CampaignReader.Text(table, "paymentUid");
        pack.FormatPrice = CampaignReader.Text(table, "formatPrice");
        pack.Value = CampaignReader.Double(table, "value", 0);
        pack.Multiplier = CampaignReader.Float(table, "multiplierf", 1);
        pack.Currency = CampaignReader.Text(table, "currency");
        pack.PaymentDescription = CampaignReader.Text(table, "paymentDescription");
        pack.PaymentPlatform = CampaignReader.Text(table, "paymentPlatform", GetOldPaymentPlatform(table));
        pack.FilterBenefits = CampaignReader.List(table, "filterBenefits");
        pack.Benefits = CampaignReader.List(table, "be");
        if (pack.PaymentUID is "")
        {
            pack.PaymentUID = string.Format(CultureInfo.InvariantCulture, "{0}.pack{1}.filter{2}", pack.PaymentPlatform, pack.IdCurrencyPack, pack.IdCurrencyPackFilter);
        }

        return pack;
    }

    public static string GetOldPaymentPlatform(Hashtable table) =>
        table["pp"] is { } platform ? Convert.ToString(platform, CultureInfo.InvariantCulture) ?? "" : "";
}

public enum PurchaseType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>What the store knows of a campaign pack's product.</summary>
public class ProductData
{
    public ProductData()
    {
    }

    public ProductData(
        string? name, string? description, string? sku, string? price, string? currencyCode, PurchaseType type, object? payload,
        double localizedPrice, bool availableToPurchase)
    {
        Name = name;
        Description = description;
        Sku = sku;
        Price = price;
        CurrencyCode = currencyCode;
        Type = type;
        Payload = payload;
        LocalizedPrice = localizedPrice;
        AvailableToPurchase = availableToPurchase;
    }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public string? Sku { get; set; }

    public string? Price { get; set; }

    public PurchaseType Type { get; set; }

    public string? CurrencyCode { get; set; }

    public double LocalizedPrice { get; set; }

    public object? Payload { get; set; }

    public bool AvailableToPurchase { get; set; }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "<{0};formatPrice:{1},currency:{2},price:{3},type:{4}, availableToPurchase:{5}>",
        Sku, Price, CurrencyCode, LocalizedPrice, Type, AvailableToPurchase ? "True" : "False");
}
