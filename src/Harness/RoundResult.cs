using System.Globalization;
using System.Text;

namespace Hingefight.Harness;

/// <summary>
/// How one round went. Health is null where the fight shows no health bars. The fighters' least
/// size is a standing fighter's height in pixels at the widest the camera zoomed out that round.
/// </summary>
public sealed record RoundResult(int Round, int Map, int Blue, int Red, string Winner, string Cause, long Steps, float? BlueHp, float? RedHp,
    float? MinFighterPx = null)
{
    public string ToJson()
    {
        var s = new StringBuilder();
        s.Append("{\"round\":").Append(Round)
            .Append(",\"map\":").Append(Map)
            .Append(",\"blue\":").Append(Blue)
            .Append(",\"red\":").Append(Red)
            .Append(",\"winner\":\"").Append(Winner)
            .Append("\",\"cause\":\"").Append(Cause)
            .Append("\",\"steps\":").Append(Steps)
            .Append(",\"blueHp\":").Append(Number(BlueHp))
            .Append(",\"redHp\":").Append(Number(RedHp))
            .Append(",\"minFighterPx\":").Append(Number(MinFighterPx))
            .Append('}');
        return s.ToString();
    }

    static string Number(float? v) => v is { } f ? MathF.Round(f, 4).ToString("0.####", CultureInfo.InvariantCulture) : "null";
}
