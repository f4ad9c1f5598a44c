namespace Hingefight.Engine;

// PLACEHOLDER: the physics layer replaces this file.
public sealed class PhysicsWorld
{
    readonly EngineHost host;

    internal PhysicsWorld(EngineHost host) => this.host = host;

    internal void Step(float dt) { _ = host; _ = dt; }
}

public sealed class Contact
{
}

public abstract class Collider : Component
{
}
