using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Fighter;

public class LayerMatrixTests
{
    [Theory]
    [InlineData(Layers.BlueBody, Layers.BlueBody, false)]    // a fighter's limbs pass through each other
    [InlineData(Layers.BlueBody, Layers.BlueWeapon, false)]  // and through its own weapon
    [InlineData(Layers.RedBody, Layers.RedWeapon, false)]
    [InlineData(Layers.BlueBody, Layers.RedBody, true)]
    [InlineData(Layers.BlueWeapon, Layers.RedWeapon, true)]
    [InlineData(Layers.BlueWeapon, Layers.AxeRedWeapon, true)]
    [InlineData(Layers.RedBody, Layers.AxeBlueWeapon, true)]
    [InlineData(Layers.AxeBlueWeapon, Layers.AxeRedWeapon, true)]
    [InlineData(Layers.BlueBody, Layers.AxeBlueWeapon, false)]
    [InlineData(Layers.Ghost, Layers.Ground, true)]          // ghostly parts stand on the ground only
    [InlineData(Layers.Ghost, Layers.RedBody, false)]
    [InlineData(Layers.Ground, Layers.RedWeapon, true)]
    [InlineData(Layers.Ui, Layers.Ground, false)]
    [InlineData(Layers.SawBlueBlade, Layers.Ground, false)]  // the saw cuts into the arena rather than wedging under it
    [InlineData(Layers.SawBlueBlade, Layers.RedBody, true)]
    [InlineData(Layers.SawRedBlade, Layers.BlueWeapon, true)]
    [InlineData(Layers.SawBlueBlade, Layers.BlueBody, false)]
    public void WhoMeetsWhom(int a, int b, bool collide)
    {
        using var host = GameHost.Empty();
        GameSetup.Register(host);
        Assert.Equal(collide, Physics.GetLayerCollision(a, b));
        Assert.Equal(collide, Physics.GetLayerCollision(b, a));
    }
}
