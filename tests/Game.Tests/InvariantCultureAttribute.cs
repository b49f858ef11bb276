using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Gleamfort.Tests;

/// <summary>Runs a test in the invariant culture, as the numbers it reads are written there, and gives the culture back after it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
sealed class InvariantCultureAttribute : BeforeAfterTestAttribute
{
    CultureInfo? before;

    public override void Before(MethodInfo methodUnderTest)
    {
        before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (before is not null) CultureInfo.CurrentCulture = before;
    }
}
