using System.Diagnostics;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>The Thai segmenter over the shipped word lists: how soon it is ready, and how fast it then splits story text.</summary>
public static class ThaiSegmenterBench
{
    const string Story =
        "ภาพตลาดน้ำท่วมที่แชร์กันในกลุ่มครอบครัวเมื่อเช้านี้ไม่ใช่ภาพของวันนี้ พี่ภูผาบอกให้ลองค้นหาด้วยรูปภาพก่อน "
        + "แล้วดูเงาของหอนาฬิกาว่าตรงกับเวลาที่เขาอ้างหรือเปล่า ใบเตยรีบพิมพ์ตอบว่า \"จริงด้วย ข่าวนี้มาจากปี 2554\" "
        + "ส่วนยายสมพรเกือบจะโอนเงินให้บริษัทที่สัญญาว่าจะให้ดอกเบี้ยสามสิบเปอร์เซ็นต์ต่อเดือน ซึ่งไม่มีชื่ออยู่ในทะเบียนเลย ";

    /// <returns>Milliseconds until ready, characters split a second, and words in the main list.</returns>
    public static (double ReadyMilliseconds, double CharactersPerSecond, int Words) Run()
    {
        var watch = Stopwatch.StartNew();
        var tokenizer = ThaiWordBreak.LoadTokenizer();
        var ready = watch.Elapsed.TotalMilliseconds;
        var words = Resources.TextsIn(ThaiWordBreak.DictionaryFolder).Sum(list => list.Count(c => c == '\n'));

        var text = string.Concat(Enumerable.Repeat(Story, 200));
        tokenizer.Tokens(text);
        const int Rounds = 50;
        watch.Restart();
        for (var i = 0; i < Rounds; i++) tokenizer.Tokens(text);
        return (ready, (double)text.Length * Rounds / watch.Elapsed.TotalSeconds, words);
    }
}
