using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>
/// A card fades out, moves to the place that it will have in the re-sorted list while a placeholder shrinks where it stood, and
/// fades in again. Each step reports whether it ran to its end.
/// </summary>
internal static class OrderCardSequence
{
    public static async Task<bool> Play(
        OrderLocomotiveViewModel card,
        CollectionContainer collection,
        OrderLocomotiveSelectionViewModel panel,
        Node? placeholderTemplate
    )
    {
        card.SetLockCard(true);
        var faded = await Motion(card.fadeOut);
        card.SetLockCard(false);
        if (!faded)
            return false;

        var to = panel.PredictLocomotiveIndex(card.LocomotiveId);
        var from = collection.IndexOf(card);
        if (collection.Count < 2 || to == from || placeholderTemplate is null || to >= collection.Count)
            return await Motion(card.fadeIn);

        var placeholder = placeholderTemplate.Copy(card.Node.Parent);
        placeholder.SetActive(true);
        placeholder.SiblingIndex = card.Node.SiblingIndex;
        if (!await Flag(card.decrease))
        {
            placeholder.Destroy();
            return false;
        }
        collection.Move(card, to);
        var results = await Task.WhenAll(
            Flag(card.increase),
            Motion(card.fadeIn),
            AnimationService.SetBoolMechanimParameter(placeholder, placeholder.Destroy)
        );
        return results.All(result => result);
    }

    /// <summary>A card without the animation reports it as not run, as an inactive one does.</summary>
    private static Task<bool> Motion(Node? animation) =>
        animation is null ? Task.FromResult(false) : AnimationService.RunMechanimAnimation(animation);

    private static Task<bool> Flag(Node? animation) =>
        animation is null ? Task.FromResult(false) : AnimationService.SetBoolMechanimParameter(animation);
}
