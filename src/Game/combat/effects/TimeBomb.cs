using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// A bomb with a clock: its label counts the seconds down from 15 and at 0 it blows up where it
/// lies, held still. The count starts afresh at every throw, so the same bomb can be thrown again.
/// </summary>
public sealed class TimeBomb : Component
{
    public const int Seconds = 15;
    const float Tick = 1f;             // seconds between counts

    public GameObject? Explosion;
    public GameObject? TimeBombe;
    public int timeToActivate;
    public Body? rb;

    // The labels, made once for every bomb: 15 down to -1.
    static readonly string[] counts = Enumerable.Range(0, Seconds + 2)
        .Select(i => (Seconds - i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    TextMesh? label;
    readonly Action tick; // one delegate for every throw: a method group made anew each time would allocate

    public TimeBomb() => tick = Bommbedelay;

    protected override void OnStart()
    {
        rb = GetComponent<Body>();
        label = TimeBombe?.GetComponent<TextMesh>();
        Arm();
    }

    // A thrown-again bomb whose count went on below zero would never blow up: each throw rearms it.
    protected override void OnEnable()
    {
        if (label != null) Arm();
    }

    void Arm()
    {
        timeToActivate = Seconds;
        if (rb != null) rb.Constraints = BodyConstraints.None;
        Show();
        CancelInvoke(tick);
        InvokeRepeating(tick, Tick, Tick);
    }

    void Bommbedelay()
    {
        timeToActivate -= 1;
        Show();
    }

    void Show()
    {
        if (label == null) return;
        int i = Seconds - timeToActivate;
        label.Text = i >= 0 && i < counts.Length ? counts[i] : timeToActivate.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnStep()
    {
        if (timeToActivate != 0) return;
        if (Explosion != null)
        {
            if (!Explosion.ActiveSelf) Explosion.Transform.Position = Transform.Position;
            Explosion.SetActive(true);
        }
        if (rb != null) rb.Constraints = BodyConstraints.FreezeAll;
    }
}
