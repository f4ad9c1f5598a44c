using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Match;

public enum PressBy { Key, Pad, Click }

/// <summary>Drives a card the way a player does: the keyboard, the first pad, or a click at a screen point.</summary>
static class CardDriver
{
    public static void Key(EngineHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame();
        host.Input.SetKey(key, false);
        host.Frame();
    }

    public static void Pad(EngineHost host, GamepadButtons b)
    {
        host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, b));
        host.Frame();
        host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.None));
        host.Frame();
    }

    public static void Click(EngineHost host, Vector2 screen)
    {
        host.Input.BeginTouch(7, screen);
        host.Frame();
        host.Input.EndTouch(7);
        host.Frame();
    }

    /// <summary>Moves the focus from where it is to a button, then presses it; a click goes straight to it.</summary>
    public static void Choose(EngineHost host, int from, int to, int count, Vector2 screen, PressBy how)
    {
        int steps = ((to - from) % count + count) % count;
        switch (how)
        {
            case PressBy.Key:
                for (int i = 0; i < steps; i++) Key(host, Engine.Key.Down);
                Key(host, Engine.Key.Enter);
                break;
            case PressBy.Pad:
                for (int i = 0; i < steps; i++) Pad(host, GamepadButtons.DpadDown);
                Pad(host, GamepadButtons.A);
                break;
            case PressBy.Click:
                Click(host, screen);
                break;
        }
    }

    /// <summary>A game card's button pressed by the player.</summary>
    public static void Choose(EngineHost host, Card card, string button, PressBy how)
    {
        int i = Array.FindIndex(card.buttons, b => b.Name == button);
        Assert.True(i >= 0, "no button " + button);
        Choose(host, card.focus, i, card.buttons.Length, Camera.Main!.WorldToScreen(card.buttons[i].Transform.Position), how);
    }

    /// <summary>
    /// Moves the blue fighter, every part at once, so that its chest lies on a world point, and
    /// checks that a point query there does find the fighter: the card must still take the press.
    /// </summary>
    public static void FighterUnder(EngineHost host, Vector2 world)
    {
        var root = host.Scenes.ActiveScene.Find(FighterSide.Blue.RootName)!;
        var chest = host.Scenes.ActiveScene.Find(FighterSide.Blue.NameOf("chest"))!;
        var offset = world - chest.Transform.Position;
        foreach (var body in root.GetComponentsInChildren<Body>(true)) body.Transform.Position += offset;
        Assert.Contains(Physics.OverlapPointAll(world), c => c.GameObject.Layer == Layers.BlueBody);
    }
}
