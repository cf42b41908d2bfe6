namespace MoxGame;

/// <summary>The underline of one line of text, in the text's own space.</summary>
public readonly record struct UnderlineProperty(
    Color _color, Vector2 _position, float _width, float _height, Vector2 _privot);
