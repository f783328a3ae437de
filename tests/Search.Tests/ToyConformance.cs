/*
 * Runs the tests inherited from ConformanceTests with ToyFixture, adding none.
 */
using Conformance.Toy;

namespace Search.Tests;

public sealed class ToyConformance : Conformance.ConformanceTests<ToyFixture>
{
}
