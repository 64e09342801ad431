namespace Glimmock.ServerBench;

/// <summary>What one request of the mix asks, with its share of the offered rate in percent.</summary>
internal enum RequestKind
{
    Top100,
    CountryTop100,
    OwnRecord,
    OwnRank,
    Update,
}
