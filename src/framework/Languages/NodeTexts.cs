namespace JyCommon;

/// <summary>Sets a node's text from a key. The text stays as it is when the language changes.</summary>
public static class NodeTexts
{
    extension(Node node)
    {
        /// <summary>Takes a key, and gives the text that shows.</summary>
        public string _MText
        {
            get => node.Text;
            set => node.Text = value.Length == 0 ? "" : MutilLge.GetValue(value) ?? "";
        }

        public void MTextFormat(string key, params ReadOnlySpan<object?> arguments) => node.Text = MutilLge.Format(key, arguments);
    }
}
