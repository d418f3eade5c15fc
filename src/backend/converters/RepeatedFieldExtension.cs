using Google.Protobuf.Collections;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Turns a repeated wire field into an array of records, filled in place and in wire order.</summary>
public static class RepeatedFieldExtension
{
    public delegate void Fill<TApi, in TDto>(ref TApi record, TDto dto)
        where TApi : struct;

    public static Converter<TDto> ToApiCollection<TDto>(this RepeatedField<TDto> collection) => new(collection);

    public readonly struct Converter<TDto>(RepeatedField<TDto> collection)
    {
        public TApi[] Copy<TApi>(Fill<TApi, TDto> fill)
            where TApi : struct
        {
            var records = new TApi[collection.Count];
            for (var i = 0; i < collection.Count; i++)
                fill(ref records[i], collection[i]);
            return records;
        }
    }
}
