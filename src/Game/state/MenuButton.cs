using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>A tappable menu object that the keyboard and gamepads can also reach.</summary>
public sealed class MenuButton : Component
{
    /// <summary>Width and height in world units, the lip under it excluded.</summary>
    public Vector2 size;
    /// <summary>The fill that lightens while the button has the focus; none for rows without one.</summary>
    public SpriteRenderer? fill;
    public Color normal;
    public Color focused;
    /// <summary>Where the focus goes first when the screen opens.</summary>
    public bool isDefault;
    /// <summary>Where Esc or a pad's B goes on this screen, before any "home" button.</summary>
    public bool isBack;
    /// <summary>Its own focus ring, for a button whose shape the screen's ring does not follow (a round one).</summary>
    public Sprite? ring;

    /// <summary>Visible and answering taps.</summary>
    public bool Usable => GameObject.ActiveInHierarchy && GetComponent<Collider>() is { Enabled: true };

    public void Highlight(bool on)
    {
        if (fill != null) fill.Color = on ? focused : normal;
    }
}
