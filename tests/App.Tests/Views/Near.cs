using System.Numerics;

namespace App.Tests.Views;

internal static class Near
{
    /// <summary>Positions the easing has brought within a thousandth of a unit (a fourteenth of a pixel) of each other.</summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, found {actual}");
}
