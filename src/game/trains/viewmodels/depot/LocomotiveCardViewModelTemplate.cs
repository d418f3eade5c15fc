/*
 * Holds the bound values that depot cards have in common, whatever data type a card is built on. A
 * derived card reads its own model and hands the values to ShowCard, the one way in, since the
 * setters are private. Each setter then informs the view of its own value.
 */
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Trains;

/// <summary>What every depot card of a locomotive shows: its name, picture, type, capacity and the colour of its rarity.</summary>
public abstract class LocomotiveCardViewModelTemplate<TDto> : BaseViewModelTemplate<TDto>
{
    private string _nameTrain = "";
    private string _iconTrain = "";
    private string _typeTrain = "";
    private string _imageBgTypeTrain = "";
    private int _capacityTrain;
    private int _maxCapacityTrain;
    private Color _nameColorTypeTrain;

    public string NameTrain
    {
        get => _nameTrain;
        private set => SetField(ref _nameTrain, value);
    }
    public string IconTrain
    {
        get => _iconTrain;
        private set => SetField(ref _iconTrain, value);
    }
    public string TypeTrain
    {
        get => _typeTrain;
        private set => SetField(ref _typeTrain, value);
    }
    public string ImageBgTypeTrain
    {
        get => _imageBgTypeTrain;
        private set => SetField(ref _imageBgTypeTrain, value);
    }
    public int CapacityTrain
    {
        get => _capacityTrain;
        private set => SetField(ref _capacityTrain, value);
    }
    public int MaxCapacityTrain
    {
        get => _maxCapacityTrain;
        private set => SetField(ref _maxCapacityTrain, value);
    }

    public Color NameColorTypeTrain
    {
        get => _nameColorTypeTrain;
        private set
        {
            // Skips a colour that is all but equal to the one shown, so repeated updates with the
            // same model do not raise the change again. The field keeps the old colour then, and
            // later ones are compared with that.
            if (!DepotFields.Differs(_nameColorTypeTrain, value))
                return;
            _nameColorTypeTrain = value;
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// Open only to derived cards within this assembly. Name, icon, type and background are all
    /// strings, so the compiler will not notice two of them swapped in a call.
    /// </summary>
    private protected void ShowCard(
        string name,
        string icon,
        string type,
        string typeBackground,
        int capacity,
        int maxCapacity,
        Color nameColor
    )
    {
        NameTrain = name;
        IconTrain = icon;
        TypeTrain = type;
        ImageBgTypeTrain = typeBackground;
        CapacityTrain = capacity;
        MaxCapacityTrain = maxCapacity;
        NameColorTypeTrain = nameColor;
    }
}
