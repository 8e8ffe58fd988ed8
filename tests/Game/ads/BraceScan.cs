namespace Pawsome.Game.Tests.Ads;

/// <summary>
/// The old way of cutting the ad-flags document into records, by pairing the n-th closing brace with the n-th
/// opening brace after the wrapper's. Kept here only to show that the parser reads every document this scan got
/// right in the same way. Answers nothing when the scan could not cut the document.
/// </summary>
internal static class BraceScan
{
    public static List<string>? Cut(string text)
    {
        int first = text.IndexOf('{', StringComparison.Ordinal);
        int from = first < 0 ? 0 : first + 1;
        var starts = new List<int>();
        for (int i = from; i < text.Length; i++)
        {
            if (text[i] == '{')
                starts.Add(i);
        }
        var ends = new List<int>();
        int firstClose = text.IndexOf('}', StringComparison.Ordinal);
        for (int j = Math.Max(0, firstClose); firstClose >= 0 && j < text.Length && ends.Count < starts.Count; j++)
        {
            if (text[j] == '}')
                ends.Add(j);
        }
        if (ends.Count < starts.Count)
            return null;
        var records = new List<string>();
        for (int n = 0; n < starts.Count; n++)
        {
            if (ends[n] < starts[n])
                return null;
            records.Add(text[starts[n]..(ends[n] + 1)]);
        }
        return records;
    }
}
