using System.Security.Cryptography;
using System.Text;

namespace Pelloria.Game.Online.Score;

/// <summary>The score server's check value: the MD5 of the UTF-8 text as 32 lowercase hexadecimal digits.</summary>
public static class Md5Check
{
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
