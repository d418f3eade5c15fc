using System.Security.Cryptography;
using System.Text;
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Payments.Commands;
using Quarrin.IapService;
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Payments;

/// <summary>Grants, records and saves each in-app purchase exactly once, however often its store delivers it.</summary>
public sealed class IapPurchaseListener(
    ICommandsProcessor commandsProcessor,
    ISaveProfileUseCase saveProfile,
    PurchaseRewardHandlerFactory handlerFactory,
    IInventory inventory
) : IIapServiceListener
{
    private readonly Dictionary<string, IPurchaseRewardHandler> _handlers = [];
    private readonly Dictionary<string, Task> _grants = [];

    public async Task GrantReward(IapProductInfo product, string storeName, string transactionId)
    {
        var recordId = RecordId(storeName, transactionId);
        if (!inventory.Contains(recordId))
        {
            // A second delivery may arrive while the handler is still at work on the first.
            if (_grants.GetValueOrDefault(recordId) is not { IsCompleted: false } grant)
                _grants[recordId] = grant = GrantAndRecord(product, recordId);
            await grant;
        }

        // Also for a known purchase: its record may so far be in memory only.
        saveProfile.Save();
        if (!SaveFileWriter.WaitUntilIdle())
            throw new IOException($"The purchase of {product.ProductId} could not be saved");
    }

    private async Task GrantAndRecord(IapProductInfo product, string recordId)
    {
        if (!_handlers.TryGetValue(product.Category, out var handler))
            _handlers[product.Category] = handler = handlerFactory.CreateHandlerOfCategory(product.Category);

        await handler.Execute(product);
        await commandsProcessor.Execute(
            new SavePaymentCommand(
                recordId,
                product.ProductId,
                product.InitialPrice,
                product.LocalizedPrice,
                product.IsoCurrencyCode
            )
        );
    }

    private static string RecordId(string storeName, string transactionId) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes($"{storeName}:{transactionId}")).AsSpan(0, 16)).ToString();
}
