namespace Sward.Engine.Physics;

/// <summary>
/// The pairs that touch now, as one doubly linked list of contacts per collider. Each pair is two nodes, one in
/// each collider's list, that know each other, so a pair is found, added and removed without searching or
/// allocating. Nodes are pooled and the pool only grows past its largest use so far.
/// </summary>
internal sealed class ContactPool
{
    private const int None = -1;

    private Collider?[] owner;
    private Collider?[] other;
    private int[] previous;
    private int[] next;
    private int[] twin;
    private int free = None;
    private int used;

    public ContactPool(int capacity)
    {
        owner = new Collider?[capacity];
        other = new Collider?[capacity];
        previous = new int[capacity];
        next = new int[capacity];
        twin = new int[capacity];
    }

    /// <summary>The other collider of a contact node.</summary>
    public Collider Other(int node) => other[node]!;

    public int Next(int node) => next[node];

    public void AddPair(Collider a, Collider b)
    {
        int na = Take();
        int nb = Take();
        Link(na, a, b);
        Link(nb, b, a);
        twin[na] = nb;
        twin[nb] = na;
    }

    /// <summary>Removes the pair that <paramref name="node"/> belongs to from both colliders' lists.</summary>
    public void RemovePair(int node)
    {
        int pair = twin[node];
        Unlink(node);
        Unlink(pair);
    }

    private void Link(int node, Collider self, Collider partner)
    {
        owner[node] = self;
        other[node] = partner;
        previous[node] = None;
        next[node] = self.FirstContact;
        if (self.FirstContact != None) previous[self.FirstContact] = node;
        self.FirstContact = node;
    }

    private void Unlink(int node)
    {
        var self = owner[node]!;
        int before = previous[node], after = next[node];
        if (before != None) next[before] = after;
        else self.FirstContact = after;
        if (after != None) previous[after] = before;
        owner[node] = null;
        other[node] = null;
        next[node] = free;
        free = node;
    }

    private int Take()
    {
        if (free != None)
        {
            int node = free;
            free = next[node];
            return node;
        }
        if (used == owner.Length) Grow();
        return used++;
    }

    private void Grow()
    {
        int size = owner.Length * 2;
        Array.Resize(ref owner, size);
        Array.Resize(ref other, size);
        Array.Resize(ref previous, size);
        Array.Resize(ref next, size);
        Array.Resize(ref twin, size);
    }
}
