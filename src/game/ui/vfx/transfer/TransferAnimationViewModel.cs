/*
 * Plays icon flights on copies of the templates found among its children. Awake files each
 * template under its kind and hides it; Play takes a copy, posts the sound, awaits the flight and
 * hides the copy again. Being inactive is what marks a copy as free, so no separate list of busy
 * ones is kept.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Audio.Impl;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

/// <summary>Holds one template of each kind of flight and the copies made of it, which it reuses once they have landed.</summary>
public sealed class TransferAnimationViewModel : ViewModelBehaviour
{
    [Wired]
    internal AudioEvent _currencyAnimationEvent = new();

    private readonly Dictionary<TransferAnimationType, TransferViewModel> _viewModels = [];
    private readonly Dictionary<TransferViewModel, List<TransferViewModel>> _cache = [];

    public async Task Play(TransferAnimationType type, string iconPath, Vector3 lerpFrom, Vector3 lerpTo, CancellationToken token)
    {
        // Taken outside the try, so a kind without a template fails the returned task before any
        // sound is posted.
        var instance = Take(type);
        try
        {
            _currencyAnimationEvent.Post(Node);
            await instance.Play(iconPath, lerpFrom, lerpTo, token);
        }
        catch (OperationCanceledException)
        {
            Log.Warning("Animation cancelled");
        }
        finally
        {
            // Runs even when the flight throws; a copy left active would not be picked for reuse.
            instance.Node.SetActive(false);
        }
    }

    protected override void Awake()
    {
        // Templates may be saved hidden, so inactive children count too. If two share a kind, the
        // later one found is used.
        foreach (var template in Node.GetAllInChildren<TransferViewModel>(includeInactive: true))
        {
            _viewModels[template._animationType] = template;
            template.Node.SetActive(false);
        }
    }

    private TransferViewModel Take(TransferAnimationType type)
    {
        if (!_viewModels.TryGetValue(type, out var template))
            throw new InvalidOperationException($"widget not found {type}");
        if (!_cache.TryGetValue(template, out var instances))
            _cache[template] = instances = [];
        // Reuse needs a copy that is idle and still directly under this node.
        var instance = instances.Find(copy => !copy.Node.ActiveInHierarchy && copy.Node.Parent == Node);
        if (instance is null)
        {
            instance = template.Node.Copy(template.Node.Parent).Require<TransferViewModel>();
            instances.Add(instance);
        }
        // Switched on with no await since the search, so a second Play cannot take the same copy.
        instance.Node.SetActive(true);
        return instance;
    }
}
