namespace Gleamfort.Browser.Tests;

/// <summary>A page function comparing two drawings of one size on a background of the given red and green:
/// of the pixels either drawing inks, the share more than 64 levels apart and the largest difference.</summary>
static class PixelsApart
{
    public const string Function = """
        (a, b, [red, green]) => {
          let ink = 0, apart = 0, worst = 0;
          for (let i = 0; i < a.length; i += 4) {
            const d = Math.max(Math.abs(a[i] - b[i]), Math.abs(a[i + 1] - b[i + 1]), Math.abs(a[i + 2] - b[i + 2]));
            if (a[i] !== red || a[i + 1] !== green || b[i] !== red || b[i + 1] !== green) ink++;
            if (d > 64) apart++;
            worst = Math.max(worst, d);
          }
          return { ink, apart: ink ? apart / ink : 1, worst };
        }
        """;
}
