namespace Sward.Game.Core;

/// <summary>A view of one entry of a shown list: given its entry, or cleared when the list is shorter.</summary>
public interface IListEntryView<in TInfo>
{
    void SetData(TInfo info);

    void ClearData();
}
