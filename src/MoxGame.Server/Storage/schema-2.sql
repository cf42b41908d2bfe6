-- Passwords of the sign-in, as salted slow digests, and the address that asked for each access token; and the
-- indexes that let the server keep only a few answers and open videos for each player.

CREATE TABLE Accounts (
  Nickname TEXT PRIMARY KEY,
  Salt BLOB NOT NULL,
  Hash BLOB NOT NULL,
  Iterations INTEGER NOT NULL
) STRICT;

ALTER TABLE SignIns ADD COLUMN Address TEXT NOT NULL DEFAULT '';
CREATE INDEX SignInsByAddress ON SignIns (Address);
CREATE INDEX SignInsByOpenId ON SignIns (OpenId);

CREATE INDEX VideosByPlayer ON Videos (PlayerId);
DROP INDEX SnapshotsByPlayer;
CREATE INDEX AnswersByPlayer ON Answers (PlayerId);

PRAGMA user_version = 2;
