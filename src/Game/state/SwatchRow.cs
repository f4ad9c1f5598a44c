/*
 * Shows a window of the colour table centred on one side's pick, refreshed every frame from the
 * game manager, with sprites made on demand and cached per colour and ring state.
 */
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>A side's picked colour, ringed, between its neighbours in the colour table.</summary>
public sealed class SwatchRow : Component
{
    public SpriteRenderer[] dots = [];
    public bool red;
    public Func<Color, bool, Sprite>? picture;
    readonly Dictionary<(int, bool), Sprite> made = new();

    protected override void OnFrame()
    {
        if (picture == null || GameManager.instance is not { } gm) return;
        int picked = red ? gm.player2Skin : gm.player1Skin;
        int count = FighterColors.All.Count;
        int middle = dots.Length / 2;
        for (int i = 0; i < dots.Length; i++)
        {
            // The second % count keeps negative offsets in range: with 10 colours, pick 0 and
            // offset -2 give (-2 + 10) % 10 = 8.
            int index = ((picked + i - middle) % count + count) % count;
            bool selected = i == middle;
            if (!made.TryGetValue((index, selected), out var sprite))
                made[(index, selected)] = sprite = picture(FighterColors.Tints[index], selected);
            dots[i].Sprite = sprite;
        }
    }
}
