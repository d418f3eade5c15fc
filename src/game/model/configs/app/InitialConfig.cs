/*
 * Describes a new player's wallet, inventory, stages and roads, and supplies the converters that
 * turn cell text into those values. Each converter strips line breaks first, then splits the text
 * on its separators. Malformed text throws rather than yielding a partial value.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quarrin.Model.Converters;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>What a new player starts with.</summary>
public sealed class InitialConfig : BaseConfigData
{
    public List<InitialCurrencyData> WalletData = [];
    public List<InitialItemsData> InventoryData = [];

    [NamesRow(typeof(DynamicMapContentStageConfig))]
    public List<string> Stages = [];

    [NamesRow(typeof(DynamicMapContentRoadConfig))]
    public List<string> Roads = [];
    public List<string> NewItemsToPlayer = [];

    /// <summary>
    /// Replaces every line ending with nothing, so a value wrapped over several lines in a cell is
    /// joined before it is split.
    /// </summary>
    private static string WithoutLineBreaks(string text) => text.ReplaceLineEndings("");

    /// <summary>Reads "Soft=100".</summary>
    public sealed class InitialCurrencyDataConverter : IDataConverter
    {
        public bool IsSupportedType(Type type) => type == typeof(InitialCurrencyData);

        public object Deserialize(Type type, string strValue)
        {
            // "Soft=100" splits into "Soft" and "100", giving the id Soft and the amount 100. Text
            // without "=" fails on parts[1], and a number outside the range of long overflows.
            var parts = WithoutLineBreaks(strValue).Split('=');
            return new InitialCurrencyData(parts[0], long.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Reads an item's class name and, after "=", the item as JSON.</summary>
    public sealed class InitialItemsDataConverter : IDataConverter
    {
        /// <summary>
        /// Maps the short class name written in the cell to the inventory type used to check its
        /// JSON.
        /// </summary>
        private readonly IReadOnlyDictionary<string, Type> _itemTypes = InventoryExtensions.GetInventoryItemTypes();

        public bool IsSupportedType(Type type) => type == typeof(InitialItemsData);

        public object Deserialize(Type type, string strValue)
        {
            var parts = WithoutLineBreaks(strValue).Split('=');
            // The JSON part is optional: with no "=", ElementAtOrDefault gives null and the item
            // is returned before its type name is checked.
            var item = new InitialItemsData(parts[0], parts.ElementAtOrDefault(1));
            if (string.IsNullOrEmpty(item.Json))
                return item;
            if (!_itemTypes.TryGetValue(item.Type, out var itemType))
                throw new OperationCanceledException($"Invalid InventoryData. Type {item.Type} should be IInventoryItem.");

            try
            {
                // A trial parse whose result is dropped; the item keeps its JSON as text, and this
                // step makes bad JSON fail while the configs load.
                JsonConvert.DeserializeObject(item.Json, itemType);
            }
            catch (JsonException failure)
            {
                throw new OperationCanceledException(
                    $"Can't parse {item.Type} value. Value is {item.Json}. Check configs!!! Error: {failure.Message}.",
                    failure
                );
            }
            return item;
        }
    }

    /// <summary>Reads "stages:s1,s2;routes:r1".</summary>
    public sealed class InitialMapContentConverter : CellConverter<InitialMapContentData>
    {
        protected override InitialMapContentData Read(Type type, string text)
        {
            var content = new InitialMapContentData();
            // For "stages:s1,s2;routes:r1" the entries are "stages:s1,s2" and "routes:r1", which
            // put s1 and s2 in Stages and r1 in Routes. An entry without a colon, such as the
            // empty one after a trailing semicolon, throws.
            foreach (var entry in WithoutLineBreaks(WithoutSpaces(text)).Split(';'))
            {
                var parts = entry.Split(':');
                var values = parts[1].Split(',');
                // Repeated keys merge and duplicate ids collapse, since the targets are sets; an
                // unknown key is ignored.
                if (parts[0] == "stages")
                    content.Stages.UnionWith(values);
                else if (parts[0] == "routes")
                    content.Routes.UnionWith(values);
            }
            return content;
        }
    }
}
