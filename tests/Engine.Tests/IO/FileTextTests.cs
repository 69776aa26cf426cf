/*
 * Checks that FileText writes UTF-8 with no byte order mark and reads text back in the encoding
 * that a leading mark names, or as UTF-8 when there is none. The write tests inspect the result
 * through System.IO.File and the read tests build their input with it, so an error shared by
 * writer and reader can't cancel out. Files live in a temporary folder that Dispose cleans up.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Engine.IO;
using Xunit;

namespace Engine.Tests.IO;

public class FileTextTests : IDisposable
{
    const string Sample = "{\"Name\":\"Über 船 😀\"}\nsecond line";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Write_produces_utf8_without_byte_order_mark()
    {
        string path = folder.File("plain.json");
        FileText.WriteAllText(path, Sample);
        Assert.Equal(new UTF8Encoding(false).GetBytes(Sample), File.ReadAllBytes(path));
    }

    [Fact]
    public void Write_replaces_a_longer_file_completely()
    {
        string path = folder.File("shrink.txt");
        // Overwriting 24 characters with 5 would leave a tail of the first text if the file were
        // not truncated.
        FileText.WriteAllText(path, "a much longer first text");
        FileText.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
    }

    public static TheoryData<string> Encodings => new() { "utf-8", "utf-16LE", "utf-16BE", "utf-32LE", "utf-32BE" };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Read_honours_the_byte_order_mark(string encodingName)
    {
        Encoding encoding = encodingName switch
        {
            "utf-8" => new UTF8Encoding(true),
            "utf-16LE" => new UnicodeEncoding(false, true),
            "utf-16BE" => new UnicodeEncoding(true, true),
            "utf-32LE" => new UTF32Encoding(false, true),
            _ => new UTF32Encoding(true, true),
        };
        string path = folder.File("marked.txt");
        // GetBytes never adds the mark, so the preamble is put in front by hand. UTF-16LE gives FF
        // FE and UTF-32LE gives FF FE 00 00, so a reader has to test for the longer mark before
        // the shorter.
        File.WriteAllBytes(path, encoding.GetPreamble().Concat(encoding.GetBytes(Sample)).ToArray());

        Assert.Equal(Sample, FileText.ReadAllText(path));
    }

    [Fact]
    public void Read_without_mark_decodes_utf8()
    {
        string path = folder.File("bare.txt");
        File.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(Sample));
        Assert.Equal(Sample, FileText.ReadAllText(path));
    }

    [Fact]
    public void Read_of_an_empty_file_is_empty_text()
    {
        string path = folder.File("empty.txt");
        File.WriteAllBytes(path, Array.Empty<byte>());
        Assert.Equal("", FileText.ReadAllText(path));
    }
}
