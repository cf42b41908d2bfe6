-- Times are Unix seconds; days are day numbers of the server's local calendar.

CREATE TABLE Players (
  Id INTEGER PRIMARY KEY AUTOINCREMENT,
  OpenId TEXT NOT NULL UNIQUE,
  Nickname TEXT NOT NULL,
  Channel TEXT NOT NULL,
  InviterId INTEGER REFERENCES Players,
  Red INTEGER NOT NULL CHECK (Red >= 0),
  Diamond INTEGER NOT NULL CHECK (Diamond >= 0),
  Exp INTEGER NOT NULL DEFAULT 0 CHECK (Exp >= 0),
  Windfall INTEGER NOT NULL DEFAULT 0 CHECK (Windfall >= 0),
  PotRed INTEGER NOT NULL DEFAULT 0 CHECK (PotRed >= 0),
  TxPotRed INTEGER NOT NULL DEFAULT 0 CHECK (TxPotRed >= 0),
  AnnouncedTxPotRed INTEGER NOT NULL DEFAULT 0,
  Day INTEGER NOT NULL,
  VideosToday INTEGER NOT NULL DEFAULT 0,
  SpinsToday INTEGER NOT NULL DEFAULT 0,
  Tutorial INTEGER NOT NULL DEFAULT 0,
  SkipsPaid INTEGER NOT NULL DEFAULT 0,
  InvitationsPaid INTEGER NOT NULL DEFAULT 0,
  LastSignDay INTEGER NOT NULL DEFAULT 0,
  SignStreak INTEGER NOT NULL DEFAULT 0,
  Adult INTEGER NOT NULL DEFAULT -1,
  LastLoginAt INTEGER NOT NULL,
  Draws INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX PlayersByInviter ON Players (InviterId);
INSERT INTO sqlite_sequence (name, seq) VALUES ('Players', 100000);

CREATE TABLE LoginTokens (
  Digest TEXT PRIMARY KEY,
  PlayerId INTEGER NOT NULL REFERENCES Players
) STRICT;

CREATE TABLE SignIns (
  Digest TEXT PRIMARY KEY,
  OpenId TEXT NOT NULL,
  Nickname TEXT NOT NULL,
  ExpiresAt INTEGER NOT NULL
) STRICT;

CREATE TABLE Saves (
  PlayerId INTEGER PRIMARY KEY REFERENCES Players,
  Data TEXT NOT NULL
) STRICT;

CREATE TABLE Videos (
  StartKey TEXT PRIMARY KEY,
  PlayerId INTEGER NOT NULL REFERENCES Players,
  StartedAt INTEGER NOT NULL,
  Watched INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX VideosByPlayer ON Videos (PlayerId);

CREATE TABLE Chips (
  PlayerId INTEGER NOT NULL REFERENCES Players,
  ChipId INTEGER NOT NULL,
  Pieces INTEGER NOT NULL,
  EndsAt INTEGER NOT NULL,
  Renewed INTEGER NOT NULL,
  PRIMARY KEY (PlayerId, ChipId)
) STRICT;

-- A row is under review until PaidAt. A completed chip's prize has no option.
CREATE TABLE Ledger (
  Id INTEGER PRIMARY KEY,
  PlayerId INTEGER NOT NULL REFERENCES Players,
  OptionId INTEGER,
  Amount INTEGER NOT NULL,
  Day INTEGER NOT NULL,
  AskedAt INTEGER NOT NULL,
  PaidAt INTEGER NOT NULL
) STRICT;
CREATE INDEX LedgerByPlayer ON Ledger (PlayerId);
CREATE INDEX LedgerByPayment ON Ledger (PaidAt);

CREATE TABLE Answers (
  Digest TEXT PRIMARY KEY,
  PlayerId INTEGER NOT NULL REFERENCES Players,
  IsSnapshot INTEGER NOT NULL,
  Sealed BLOB NOT NULL,
  ExpiresAt INTEGER NOT NULL
) STRICT;
CREATE INDEX AnswersByExpiry ON Answers (ExpiresAt);
CREATE INDEX AnswersByPlayer ON Answers (PlayerId);

PRAGMA user_version = 1;
