/*
 * Options that Body branches on; constraints combine as bits, so X (1) with Y (2) equals
 * FreezePosition (3).
 */
namespace Hingefight.Engine;

public enum BodyKind { Dynamic, Kinematic, Static }

[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode { Force, Impulse }
