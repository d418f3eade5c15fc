using Grpc.Core;

namespace GrpcApi;

/// <summary>Starts a unary call: a generated client's method in the form that takes call options.</summary>
public delegate AsyncUnaryCall<TResponse> GrpcAsyncUnaryCall<in TRequest, TResponse>(TRequest request, CallOptions options);

/// <summary>Starts a server-streaming call.</summary>
public delegate AsyncServerStreamingCall<TResponse> GrpcAsyncServerStreamingCall<in TRequest, TResponse>(
    TRequest request,
    CallOptions options
);

/// <summary>Starts a bidirectional call.</summary>
public delegate AsyncDuplexStreamingCall<TRequest, TResponse> GrpcAsyncDuplexStreamingCall<TRequest, TResponse>(
    CallOptions options
);
