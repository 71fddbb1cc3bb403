namespace Sward.Game.Data;

using System.Collections;
using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;

/// <summary>Loads tables into the registries of their row classes.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T> where T : class, new()
{
    /// <summary>Table loads started and not yet finished.</summary>
    internal static int pendings;

    /// <summary>
    /// Loads the table of <typeparamref name="TValue"/> ("refdata/" + its table name) into <paramref name="_table"/>.
    /// The asset load is synchronous, so the table is complete when this returns.
    /// </summary>
    public static void LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings += 1;
        string name = D2TableMgr.TableName(typeof(TValue));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "LoadTable:<{0}> start ...", name));
        LoadInto(_table, name);
    }

    /// <summary>The same load as a routine, without the start message; it ends once no table load is pending.</summary>
    public static IEnumerator Co_LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings += 1;
        LoadInto(_table, D2TableMgr.TableName(typeof(TValue)));
        while (pendings > 0) yield return null;
    }

    /// <summary>The value parser of the table cells.</summary>
    public static object? ParseValue(string _value, Type _type) => RefBase.ParseValue(_value, _type);

    private static void LoadInto<TKey, TValue>(Dictionary<TKey, TValue> table, string name)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        LocalAssetMgr.Instance.Load_RefData(name, asset =>
        {
            var rows = D2TableMgr.LoadTable(asset, 2, 3);
            if (D2TableMgr.LoadByTable(table, rows)) pendings -= 1;
        });
    }
}
