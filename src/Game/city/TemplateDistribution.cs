using System.Globalization;
using System.Text;
using Zarnik.Engine;

namespace YVK.Traffic;

/// <summary>A pedestrian mix: templates with weights (percentages once normalised), merged by template identity.</summary>
public sealed class TemplateDistribution
{
    public sealed class Chance
    {
        public GameObject? Template;
        public float Percent;
    }

    public List<Chance> Chances = new();

    /// <summary>A weighted pick; none for a mix without weight (no marker reached its sector).</summary>
    public GameObject? GetRandomTemplate()
    {
        float total = Total;
        return total > 0f ? Pick(GameRandom.Range(0f, total)) : null;
    }

    public float Total
    {
        get
        {
            float total = 0f;
            foreach (var c in Chances) total += c.Percent;
            return total;
        }
    }

    /// <summary>The template at <paramref name="r"/> along the running sum of the weights (the last one at the very end).</summary>
    internal GameObject? Pick(float r)
    {
        if (Chances.Count == 0) return null;
        float s = 0f;
        foreach (var c in Chances)
        {
            if (r < s + c.Percent) return c.Template;
            s += c.Percent;
        }
        return Chances[^1].Template;
    }

    /// <summary>Scales the weights in place to a total of 100 (hundredths, halves to even); a mix without weight is left as it is.</summary>
    public TemplateDistribution Normalize()
    {
        float total = Total;
        if (!(total > 0f)) return this;
        foreach (var c in Chances)
            c.Percent = (float)(Math.Round(100f / total * c.Percent * 100f, MidpointRounding.ToEven) / 100d);
        return this;
    }

    public static TemplateDistribution AverageDistribution(TemplateDistribution[] distributions)
    {
        var merged = new TemplateDistribution();
        foreach (var d in distributions)
            foreach (var c in d.Chances)
            {
                var held = merged.Chances.Find(m => ReferenceEquals(m.Template, c.Template));
                if (held is not null) held.Percent += c.Percent;
                else merged.Chances.Add(new Chance { Template = c.Template, Percent = c.Percent });
            }
        return merged.Normalize();
    }

    /// <summary>Each mix weighs by the inverse of its distance; a share under 0.1 percent is dropped.</summary>
    public static TemplateDistribution AverageDistanceDistribution(IEnumerable<KeyValuePair<TemplateDistribution, float>> pairs)
    {
        var list = pairs.ToList();
        float a = 0f;
        foreach (var p in list) a += 1f / p.Value;
        var copies = new List<TemplateDistribution>(list.Count);
        foreach (var (mix, distance) in list)
        {
            var copy = new TemplateDistribution();
            foreach (var c in mix.Chances) copy.Chances.Add(new Chance { Template = c.Template, Percent = c.Percent });
            copy.Normalize();
            foreach (var c in copy.Chances)
            {
                c.Percent = 1f / distance * (1f / a * c.Percent);
                if (c.Percent < 0.1f) c.Percent = 0f;
            }
            copies.Add(copy);
        }
        return AverageDistribution(copies.ToArray()).Normalize();
    }

    public string GetStatusForLog()
    {
        var sb = new StringBuilder();
        foreach (var c in Chances)
            sb.Append(string.Format(CultureInfo.InvariantCulture, "{0}% - {1}\n", c.Percent, c.Template?.Name));
        return sb.ToString();
    }
}
