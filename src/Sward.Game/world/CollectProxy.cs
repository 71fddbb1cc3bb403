namespace Sward.Game.World;

using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Game.Data;

/// <summary>
/// On each grass item: its grass level, its key and the two saved flags (cut, sold) that are the field's only
/// stored state. The item's collider stays off until its tool switches it on near the character.
/// </summary>
public sealed class CollectProxy : Component
{
    public const string COLLECT = "Collect";
    public const string SELL = "Sell";

    /// <summary>The item's hardness and value: 1 soft, 2 medium, 3 hard.</summary>
    public int CollectLevel = 1;

    [NotCopied] public bool isCollect;
    [NotCopied] public bool isSell;
    [NotCopied] public Collider? m_collider;
    [NotCopied] public string collectKey = "";
    [NotCopied] public CreateRubbishTool? rubbishTool;

    // Built once per key, so a cut does not build text.
    private string collectFlagKey = "";
    private string sellFlagKey = "";

    protected override void OnCreate()
    {
        m_collider ??= SceneObject.GetComponent<Collider>();
        if (m_collider != null) m_collider.Enabled = false;
    }

    public void SetKey(string key, CreateRubbishTool createRubbishTool)
    {
        collectKey = key;
        rubbishTool = createRubbishTool;
        m_collider ??= SceneObject.GetComponent<Collider>();
        collectFlagKey = key + COLLECT;
        sellFlagKey = key + SELL;
        isCollect = ReadFlag(collectFlagKey);
        isSell = ReadFlag(sellFlagKey);
        // The lawn stays mowed where an item was cut on an earlier visit.
        if (isCollect) createRubbishTool.MarkMowed(Transform.Position);
        // A cut but unsold item is shown again on the heap, so only a sold one stays hidden.
        SceneObject.SetActive(!isSell);
    }

    // A flag stored under another type (a damaged save) reads as not set, so the item stays on the field.
    private static bool ReadFlag(string key) => LocalSave.GetBool(key, false);

    public void Collect()
    {
        if (m_collider != null) m_collider.Enabled = false;
        isCollect = true;
        LocalSave.SetBool(collectFlagKey, true);
        rubbishTool?.MarkMowed(Transform.Position);
        rubbishTool?.CollectList.Remove(this);
    }

    public void Sell()
    {
        isSell = true;
        LocalSave.SetBool(sellFlagKey, true);
    }

    public void Show()
    {
        // A cut item riding on the heap stays untouchable, or the machine would take it in a second time.
        if (isCollect) return;
        if (m_collider != null && !m_collider.Enabled) m_collider.Enabled = true;
    }

    public void Hide()
    {
        if (m_collider != null && m_collider.Enabled) m_collider.Enabled = false;
    }
}
