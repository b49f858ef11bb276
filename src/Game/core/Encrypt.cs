using System.Text;
using System.Text.Json.Nodes;
using Gleamfort.Engine;

namespace Yant;

/// <summary>
/// The transcription of the profile and hero files: the compact JSON text's UTF-8 bytes as upper-case
/// hexadecimal pairs. It keeps a save file unreadable at a glance, nothing more.
/// </summary>
public static class Encrypt
{
    /// <summary>The object's bytes as hexadecimal pairs joined by "-"; writers remove the "-".</summary>
    public static string SaveEncrypt(JsonObject DataJson) =>
        BitConverter.ToString(Encoding.UTF8.GetBytes(Json.Write(DataJson)));

    /// <summary>The JSON text of a stored file. Throws FormatException on an odd length or a pair that is not hexadecimal.</summary>
    public static string LoadEncrypt(string JsonString)
    {
        if (JsonString.Length % 2 != 0) throw new FormatException("A save text must hold whole hexadecimal pairs.");
        return Encoding.UTF8.GetString(Convert.FromHexString(JsonString));
    }
}
