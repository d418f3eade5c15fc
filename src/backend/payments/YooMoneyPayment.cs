namespace Tolvek.Server.Services;

/// <summary>A started pay-in, with the address of the page on which it is paid; empty when the server gave none.</summary>
public sealed record YooMoneyPayment(string Url);
