using System.Text.Json;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Reads a JSON object whose one member "Items" is an array of records.</summary>
public static class JsonHelper
{
    public class Wrapper<T>
    {
        public T[]? Items;
    }

    static readonly JsonSerializerOptions opciones = new() { IncludeFields = true };

    /// <summary>The "Items" array; none when the text has no "Items" or is not valid JSON.</summary>
    public static T[]? FromJson<T>(string json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return JsonSerializer.Deserialize<Wrapper<T>>(json, opciones)?.Items;
        }
        catch (JsonException e)
        {
            Log.Error("*** ERROR *** JsonHelper.FromJson: texto JSON no valido (" + e.Message + ")");
            return null;
        }
    }
}
