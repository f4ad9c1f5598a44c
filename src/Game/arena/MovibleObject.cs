using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>A piece that shuttles: pause, first leg, second leg, pause again.</summary>
public sealed class MovibleObject : Component
{
    public Vector2 Moove1; // world units per second, in the object's own frame
    public Vector2 Moove2; // world units per second, in the object's own frame
    public int time1Max;
    public int time2Max;
    public int timePauseMax;
    public int time1Actual;
    public int time2Actual;
    public int timePauseActual;
    public int state;

    Body? body;

    protected override void OnStart()
    {
        time1Actual = time1Max;
        time2Actual = time2Max;
        timePauseActual = timePauseMax;
        state = 3;
        body = GetComponent<Body>();
    }

    protected override void OnStep()
    {
        switch (state)
        {
            case 1:
                time1Actual -= 1;
                Move(Moove1);
                if (time1Actual < 1)
                {
                    state = 2;
                    time2Actual = time2Max;
                }
                break;
            case 2:
                time2Actual -= 1;
                Move(Moove2);
                if (time2Actual < 1)
                {
                    timePauseActual = timePauseMax;
                    state = 3;
                }
                break;
            case 3:
                timePauseActual -= 1;
                if (timePauseActual < 1)
                {
                    state = 1;
                    time1Actual = time1Max;
                }
                break;
        }
    }

    // A kinematic body is moved by the solver so that what stands on it rides along;
    // a piece without one simply slides.
    void Move(Vector2 velocity)
    {
        var step = (Transform.Right * velocity.X + Transform.Up * velocity.Y) * Time.StepDuration;
        if (body != null) body.MovePosition(body.Position + step);
        else Transform.Position += step;
    }
}
