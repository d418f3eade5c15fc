/*
 * Pins the text of both results: the plain one lists bare properties, the typed one prints like a
 * record, with type name, braces and Result.
 */
using Orvane.Common.Async.Operations;

namespace Quarrin.Tests.Reactive;

public sealed class OperationResultTests
{
    [Fact]
    public void PlainAndTypedResultsPrintDifferently()
    {
        Assert.Equal("IsSuccess: True, Message: ", OperationResult.Success.ToString());
        Assert.Equal(
            "OperationResult { IsSuccess = False, Message = x, Result = 0 }",
            new OperationResult<int>(0, false, "x").ToString()
        );
    }
}
