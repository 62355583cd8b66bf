using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Spades.Desktop.Tests;

/// <summary>Reads pixels of a screenshot through ImageMagick, so that tests can say what colour a spot is.</summary>
public static class Screen
{
    /// <summary>Mean red, green, blue (0-255) of a rectangle of the image.</summary>
    public static (double R, double G, double B) MeanColor(string png, int x, int y, int w, int h)
    {
        var text = DesktopApp.Run("convert", png, "-crop", $"{w}x{h}+{x}+{y}", "-resize", "1x1!", "-format", "%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]", "info:");
        var parts = text.Split(' ');
        return (double.Parse(parts[0]), double.Parse(parts[1]), double.Parse(parts[2]));
    }

    /// <summary>Every pixel of a rectangle of the image as red, green, blue (0-255).</summary>
    public static IEnumerable<(int R, int G, int B)> Pixels(string png, int x, int y, int w, int h)
    {
        var text = DesktopApp.Run("convert", png, "-crop", $"{w}x{h}+{x}+{y}", "+repage", "-depth", "8", "txt:-");
        foreach (Match m in Regex.Matches(text, @": \((\d+),(\d+),(\d+)"))
            yield return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value));
    }

    /// <summary>The standard deviation of brightness over the image: near 0 for a blank or black frame.</summary>
    public static double Variation(string png)
    {
        var text = DesktopApp.Run("convert", png, "-colorspace", "Gray", "-format", "%[fx:standard_deviation]", "info:");
        return double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
    }
}
