/*
 * Tells which field of a SettingValue carries the setting's value.
 */
namespace Glimmock.Engine;

internal enum SettingKind
{
    Int,
    Float,
    Text,
}
