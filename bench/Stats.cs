namespace Hingefight.Bench;

/// <summary>Median and spread of a set of measurements.</summary>
static class Stats
{
    public static double Median(IEnumerable<double> xs) => Quantile(xs, 0.5);

    public static double Quantile(IEnumerable<double> xs, double q)
    {
        var a = xs.OrderBy(x => x).ToArray();
        if (a.Length == 0) return double.NaN;
        double pos = q * (a.Length - 1);
        int lo = (int)Math.Floor(pos), hi = (int)Math.Ceiling(pos);
        return a[lo] + (a[hi] - a[lo]) * (pos - lo);
    }

    /// <summary>"median, p99 (min .. max, n)" with the given format.</summary>
    public static string DescribeTail(IReadOnlyCollection<double> xs, string format) =>
        xs.Count == 0 ? "no samples" :
        $"{Median(xs).ToString(format)} median, p99 {Quantile(xs, 0.99).ToString(format)} ({xs.Min().ToString(format)} .. {xs.Max().ToString(format)}, n={xs.Count})";

    /// <summary>"median (min .. max, n)" with the given format.</summary>
    public static string Describe(IReadOnlyCollection<double> xs, string format) =>
        xs.Count == 0 ? "no samples" :
        $"{Median(xs).ToString(format)} median ({xs.Min().ToString(format)} .. {xs.Max().ToString(format)}, n={xs.Count})";
}
