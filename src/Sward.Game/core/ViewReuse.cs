namespace Sward.Game.Core;

/// <summary>
/// The one way views are reused instead of made again. The callbacks take their state as an argument, so static
/// lambdas serve and taking a view allocates nothing but the view itself.
/// </summary>
public static class ViewReuse
{
    /// <summary>
    /// The first of <paramref name="views"/> that <paramref name="isFree"/> accepts; otherwise the view
    /// <paramref name="make"/> returns, appended. Null only when <paramref name="make"/> could make none.
    /// </summary>
    public static T? FirstFreeOrAdd<T, TArg>(List<T> views, TArg arg, Func<T, TArg, bool> isFree, Func<TArg, T?> make)
        where T : class
    {
        for (int i = 0; i < views.Count; i++)
            if (isFree(views[i], arg)) return views[i];
        var made = make(arg);
        if (made != null) views.Add(made);
        return made;
    }

    /// <summary>
    /// Shows each of <paramref name="infos"/> in the view at its place, making the views still missing with
    /// <paramref name="make"/> (given its index) and clearing the views past the last entry.
    /// </summary>
    public static void ShowInOrder<TInfo, TView, TArg>(IReadOnlyList<TInfo> infos, List<TView> views, TArg arg, Func<TArg, int, TView> make)
        where TView : IListEntryView<TInfo>
    {
        for (int i = 0; i < infos.Count; i++)
        {
            if (i >= views.Count) views.Add(make(arg, i));
            views[i].SetData(infos[i]);
        }
        for (int i = infos.Count; i < views.Count; i++) views[i].ClearData();
    }

    /// <summary>The oldest view of the free list, taken out of it; a new one when the list is empty.</summary>
    public static T TakeFreeOrNew<T>(List<T> free) where T : class, new()
    {
        if (free.Count == 0) return new T();
        var view = free[0];
        free.RemoveAt(0);
        return view;
    }
}
