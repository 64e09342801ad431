/*
 * Names the two kinds of database that StoreLocation.Parse chooses between.
 */
namespace Glimmock.Server.Storage;

internal enum StoreKind
{
    Sqlite,
    Postgres,
}
