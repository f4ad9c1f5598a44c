namespace Hingefight.Engine;

/// <summary>Which of the 32 layers collide with which; symmetric, all pairs on by default.</summary>
internal sealed class LayerMatrix
{
    readonly uint[] rows = new uint[32];

    public LayerMatrix() => Array.Fill(rows, uint.MaxValue);

    public bool Get(int a, int b) => (rows[a] & (1u << b)) != 0;

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        bool before = Get(a, b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
        return before != collide;
    }

    /// <summary>The mask of layers a layer collides with; bit 31 included, as the library's "All" is not.</summary>
    public uint Row(int layer) => rows[layer];
}
