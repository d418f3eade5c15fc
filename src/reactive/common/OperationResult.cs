namespace Orvane.Common.Async.Operations;

public interface IOperationResult
{
    bool IsSuccess { get; }
    string Message { get; }
}

public interface IOperationResult<out T> : IOperationResult
{
    T Result { get; }
}

/// <summary>How an operation ended, told without throwing.</summary>
public record OperationResult(bool IsSuccess, string Message) : IOperationResult
{
    public static readonly IOperationResult Success = new OperationResult(true, string.Empty);

    public override string ToString() => $"{nameof(IsSuccess)}: {IsSuccess}, {nameof(Message)}: {Message}";
}

/// <summary>How an operation ended, with the value it produced.</summary>
public sealed record OperationResult<T>(T Result, bool IsSuccess, string Message)
    : OperationResult(IsSuccess, Message),
        IOperationResult<T>;
