using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>Equips a character without asking whether it is owned.</summary>
public sealed class CharacterChoose : Component
{
    public int character;

    protected override void OnStart() => character = StoredKeys.Character.Get();

    public void Choose(int n)
    {
        character = n;
        StoredKeys.Character.Set(n);
        Prefs.Save();
    }
}
