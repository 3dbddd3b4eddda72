/*
 * Lists two text styles; Normal is zero, so an unset field reads as Normal.
 */
namespace Vostra.Engine.UI;

public enum FontStyle { Normal, Bold }
